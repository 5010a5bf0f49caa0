namespace Dayfarer.Game.Core.Events;

/// <summary>The payload of events that carry no data.</summary>
public readonly record struct Empty;
