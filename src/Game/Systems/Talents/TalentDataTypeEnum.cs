namespace Dayfarer.Game.Systems.Talents;

/// <summary>The talent table's own columns; every other column named after a stat is a talent.</summary>
public enum TalentDataTypeEnum
{
    BLANK = 0,
    TIER_ID = 1,
    LEVEL = 2,
    PRICE = 3,
    MAX_LEVEL = 4,
}
