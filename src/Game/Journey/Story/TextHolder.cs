namespace Dayfarer.Game.Journey.Story;

/// <summary>A plain line of the feed.</summary>
public sealed class TextHolder : TextHolderHolderBase;
