namespace Dayfarer.Engine.Skeletal.Timelines;

/// <summary>
/// Keys of <see cref="ValuesPerKey"/> floats at increasing times; each key's curve eases toward the next.
/// Before the first key the first holds, after the last the last holds.
/// </summary>
public abstract class CurveTimeline(int valuesPerKey) : Timeline
{
    private readonly List<float> _times = [];
    private readonly List<float> _values = [];
    private readonly List<Curve> _curves = [];

    public int ValuesPerKey { get; } = valuesPerKey;
    public int KeyCount => _times.Count;
    public IReadOnlyList<float> Times => _times;
    public IReadOnlyList<Curve> Curves => _curves;

    public float Value(int key, int component) => _values[(key * ValuesPerKey) + component];

    protected void AddKey(float time, Curve curve, ReadOnlySpan<float> values)
    {
        if (values.Length != ValuesPerKey) throw new ArgumentException($"A key needs {ValuesPerKey} values.", nameof(values));
        if (_times.Count > 0 && time < _times[^1]) throw new ArgumentException("Keys must be added in time order.", nameof(time));
        _times.Add(time);
        _curves.Add(curve);
        foreach (var v in values) _values.Add(v);
    }

    /// <summary>Interpolated values at <paramref name="time"/> into <paramref name="result"/>; false when there is no key.</summary>
    protected bool Sample(float time, Span<float> result)
    {
        var n = _times.Count;
        if (n == 0) return false;
        int key;
        if (time <= _times[0]) key = 0;
        else if (time >= _times[n - 1]) key = n - 1;
        else
        {
            key = 0;
            while (key + 1 < n && _times[key + 1] <= time) key++;
            var span = _times[key + 1] - _times[key];
            var p = span <= 0 ? 1f : (time - _times[key]) / span;
            var eased = _curves[key].Evaluate(p);
            for (var c = 0; c < ValuesPerKey; c++)
            {
                var a = Value(key, c);
                result[c] = a + ((Value(key + 1, c) - a) * eased);
            }
            return true;
        }
        for (var c = 0; c < ValuesPerKey; c++) result[c] = Value(key, c);
        return true;
    }
}
