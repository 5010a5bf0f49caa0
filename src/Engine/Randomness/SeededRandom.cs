/*
 * Draws from one seeded generator, so equal seeds give equal results when the calls come in the
 * same order.
 */
namespace Dayfarer.Engine.Randomness;

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        // An empty range uses up no draw, so later results don't shift.
        if (max <= min) return min;
        // Inclusive at both ends: scale a draw over [0, 1] (2^24 steps) rather than [0, 1).
        var unit = _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + ((max - min) * unit);
    }

    /// <summary>
    /// A float holds 24-bit integers exactly, so the top draw, 2^24 - 1, stays below 1.
    /// </summary>
    public float NextFloat() => _random.Next(0, 1 << 24) / (float)(1 << 24);
}
