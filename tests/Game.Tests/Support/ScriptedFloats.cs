using Dayfarer.Engine.Randomness;

namespace Dayfarer.Game.Tests.Support;

/// <summary>A random source whose float ranges return the given values in order, then the range minimum.</summary>
internal sealed class ScriptedFloats(params float[] floats) : IRandomSource
{
    private readonly Queue<float> _floats = new(floats);

    public List<(float Min, float Max)> Calls { get; } = [];

    public int Range(int min, int maxExclusive) => min;

    public float Range(float min, float max)
    {
        Calls.Add((min, max));
        return _floats.Count > 0 ? _floats.Dequeue() : min;
    }

    public float NextFloat() => 0f;
}
