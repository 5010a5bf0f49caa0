namespace Dayfarer.Game.Journey.Story;

/// <summary>A button holder; made bare, it has type BLANK and no options, which hides every story button.</summary>
public sealed class ButtonHolder : ButtonHolderBase;
