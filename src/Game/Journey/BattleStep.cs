/*
 * Holds the given enemy list itself, uncopied; its order matters, since BattleRules.Strength lets
 * earlier enemies shield later ones.
 */
namespace Dayfarer.Game.Journey;

/// <summary>A battle against the listed enemies.</summary>
public sealed class BattleStep(List<EnemyArgs> enemies, BattleContentTypeEnum battleContentType) : StepBase
{
    public override StepTypeEnum StepType => StepTypeEnum.BATTLE;

    public List<EnemyArgs> Enemies { get; } = enemies;

    public BattleContentTypeEnum BattleContentType { get; } = battleContentType;
}
