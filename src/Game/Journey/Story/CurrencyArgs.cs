namespace Dayfarer.Game.Journey.Story;

/// <summary>One reward chip of a story line: its text and the pool id of its widget.</summary>
public sealed record CurrencyArgs(string Text, string PoolId);
