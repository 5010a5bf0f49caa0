namespace Dayfarer.Game.Battle.Stats;

/// <summary>The direction of a term; only DECREASE changes a fold, the others fold as an increase.</summary>
public enum ValueTypeEnum : byte
{
    BLANK = 0,
    INCREASE = 1,
    DECREASE = 2,
    SET_VALUE = 3,
}
