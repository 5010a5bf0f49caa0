namespace Dayfarer.Game.Journey.Story;

/// <summary>What the feed shows, top to bottom: day lines, spacers and story lines (with their chips).</summary>
public sealed record StoryFeedEntry(StoryFeedEntryKind Kind, string Text, StoryTypeEnum Look, IReadOnlyList<CurrencyArgs> Chips);

