namespace Dayfarer.Game.Journey.Story;

/// <summary>A line with reward chips (experience, coins, a stat change).</summary>
public sealed class RewardHolder : TextHolderHolderBase
{
    public List<CurrencyArgs> Currencies { get; init; } = [];
}
