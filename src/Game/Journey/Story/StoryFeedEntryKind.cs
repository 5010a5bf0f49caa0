namespace Dayfarer.Game.Journey.Story;

/// <summary>The three kinds of row the feed shows.</summary>
public enum StoryFeedEntryKind
{
    DayLine,
    Spacer,
    Line,
}
