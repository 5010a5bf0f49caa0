namespace Dayfarer.Game.Battle.Hit;

/// <summary>A tri-state for attack patterns: BLANK is "not set".</summary>
public enum ValueCompareEnum
{
    BLANK = 0,
    TRUE = 1,
    FALSE = 2,
}
