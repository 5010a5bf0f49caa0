namespace Dayfarer.Game.Journey;

/// <summary>The look of a story line. Names are written in the tables exactly as here.</summary>
public enum StoryTypeEnum
{
    BLANK = 0,
    BASIC = 1,
    MINOR_FORTUNE = 2,
    MAJOR_FORTUNE = 3,
    BAD_LUCK = 4,
    BATTLE_REWARD = 5,
    EXPERIENCE = 6,
    JACKPOT = 7,
}
