namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>The state of an attempt; stored as its number at creation and loss, as its name otherwise.</summary>
public enum LevelTimeStateTypeEnum
{
    BLANK = 0,
    COMPLETE = 1,
    ABANDONED = 2,
    LOSE = 3,
    HAS_APPLICATION_FOCUS = 4,
    HAS_APPLICATION_NO_FOCUS = 5,
}
