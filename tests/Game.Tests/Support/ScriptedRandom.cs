using Dayfarer.Engine.Randomness;

namespace Dayfarer.Game.Tests.Support;

/// <summary>A random source that returns the integers it was given, in order, then the range minimum.</summary>
internal sealed class ScriptedRandom(params int[] ints) : IRandomSource
{
    private readonly Queue<int> _ints = new(ints);

    public List<(int Min, int Max)> Calls { get; } = [];

    public int Range(int min, int maxExclusive)
    {
        Calls.Add((min, maxExclusive));
        return _ints.Count > 0 ? _ints.Dequeue() : min;
    }

    public float Range(float min, float max) => min;

    public float NextFloat() => 0f;
}
