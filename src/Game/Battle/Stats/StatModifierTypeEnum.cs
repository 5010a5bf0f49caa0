namespace Dayfarer.Game.Battle.Stats;

/// <summary>How a term folds into a value.</summary>
public enum StatModifierTypeEnum : byte
{
    BLANK = 0,
    PERCENT_ADD = 1,
    PERCENT_MULTIPLIER = 2,
    FLAT = 3,
}
