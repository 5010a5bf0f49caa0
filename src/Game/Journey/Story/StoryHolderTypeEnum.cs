namespace Dayfarer.Game.Journey.Story;

/// <summary>What a story holder is; nothing branches on it.</summary>
public enum StoryHolderTypeEnum
{
    BLANK = 0,
    BLANK_LINE = 1,
    TEXT_LINE = 2,
    CONTENT = 3,
    BUTTON = 4,
}
