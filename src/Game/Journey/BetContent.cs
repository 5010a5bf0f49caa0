namespace Dayfarer.Game.Journey;

/// <summary>A bet event's content: the two sides besides the usual options.</summary>
public sealed class BetContent : EventContentBase
{
    public required BetSide Attacker { get; init; }
    public required BetSide Defender { get; init; }
}
