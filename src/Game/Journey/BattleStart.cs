namespace Dayfarer.Game.Journey;

/// <summary>The text before a battle.</summary>
public sealed class BattleStart(List<TextGroup> textGroup) : TextStepBase(StepTypeEnum.BATTLE_START, textGroup);
