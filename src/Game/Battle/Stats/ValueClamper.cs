namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// Bounds of a stat: by another stat of the same set, or by a constant (-1 = no constant bound).
/// Read-only once loaded, so copies of a stat share their prototype's clamper.
/// </summary>
public sealed class ValueClamper
{
    public const float NoBound = -1f;

    public StatIdEnum MinValueStat { get; set; }

    public StatIdEnum MaxValueStat { get; set; }

    public float MinValue { get; set; } = NoBound;

    public float MaxValue { get; set; } = NoBound;

    public static ValueClamper Unbounded { get; } = new();

    /// <summary>
    /// Lower bound first, so crossing bounds end at the upper one. Without an owning set (saved stats)
    /// only the constant bounds apply.
    /// </summary>
    public float ClampValue(float value, StatSet? owner)
    {
        if (MinValueStat != StatIdEnum.BLANK && owner is not null)
        {
            if (owner.TryGetValue(MinValueStat, out var min) && value < min) value = min;
        }
        else if (MinValue != NoBound && value < MinValue)
        {
            value = MinValue;
        }

        if (MaxValueStat != StatIdEnum.BLANK && owner is not null)
        {
            if (owner.TryGetValue(MaxValueStat, out var max) && max != NoBound && value > max) value = max;
        }
        else if (MaxValue != NoBound && value > MaxValue)
        {
            value = MaxValue;
        }
        return value;
    }
}
