namespace Dayfarer.Game.Journey;

/// <summary>The column names of the journey and chapter reward tables. Names are written in the tables exactly as here.</summary>
public enum JsonKeyTypeEnum
{
    BLANK = 0,
    CHAPTER_INDEX = 1,
    CHAPTER_NAME = 2,
    DAY_INDEX = 3,
    GROUP_ID = 4,
    STEP_TYPE = 5,
    CONTENT = 6,
    OPTION_1 = 7,
    OPTION_2 = 8,
    EXP = 9,
    GOLD = 10,
    GOLDEN_CHEST = 11,
    STAT_TYPE = 12,
    STAT_VALUE = 13,
    ENEMY = 14,
    E_ATK = 15,
    E_DEF = 16,
    E_HP = 17,
    REWARD_TYPE = 18,
    STAT_MODIFIER_TYPE = 19,
    STAT_VALUE_TYPE = 20,
    TARGET_DAY = 21,
    REWARDS = 22,
    COUNT = 23,
    PERCENT_STAT_TYPE = 24,
}
