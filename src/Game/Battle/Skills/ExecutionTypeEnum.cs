namespace Dayfarer.Game.Battle.Skills;

/// <summary>When a skill (or one of its features) runs.</summary>
public enum ExecutionTypeEnum
{
    BLANK = 0,
    ON_CLAIMED = 1,
    ON_ACTION = 2,
    ON_ATTACK = 3,
}
