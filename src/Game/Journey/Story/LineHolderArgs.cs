namespace Dayfarer.Game.Journey.Story;

/// <summary>A day line or an empty spacer between lines.</summary>
public sealed record LineHolderArgs(string InfoText);
