namespace Dayfarer.Game.Journey;

/// <summary>The text before an event.</summary>
public sealed class EventStart(List<TextGroup> textGroup) : TextStepBase(StepTypeEnum.EVENT_START, textGroup);
