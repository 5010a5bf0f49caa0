namespace Dayfarer.Game.Journey;

/// <summary>What one row of a chapter is. Names are written in the tables exactly as here.</summary>
public enum StepTypeEnum
{
    BLANK = 0,
    TEXT = 1,
    REWARD = 2,
    BATTLE_START = 3,
    BATTLE = 4,
    EVENT_START = 5,
    EVENT = 6,
}
