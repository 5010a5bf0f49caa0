using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve through way points, walked at an even speed: each segment is measured in
/// <c>resolution</c> straight steps, and a fraction of the whole length maps to a point on the curve.
/// The curve passes through every way point; the ends are extended straight on.
/// </summary>
public sealed class CatmullRomPath
{
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private readonly float[] _lengths;

    public CatmullRomPath(IReadOnlyList<Vector3> points, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = [.. points];
        _resolution = Math.Max(1, resolution);
        var segments = Math.Max(0, _points.Length - 1);
        _lengths = new float[(segments * _resolution) + 1];
        var previous = _points[0];
        for (var step = 1; step < _lengths.Length; step++)
        {
            var point = PointOnSegment((step - 1) / _resolution, (((step - 1) % _resolution) + 1) / (float)_resolution);
            _lengths[step] = _lengths[step - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Length = _lengths[^1];
    }

    public int PointCount => _points.Length;

    /// <summary>Length of the curve as measured by its steps.</summary>
    public float Length { get; }

    /// <summary>The point at a fraction in [0, 1] of the path's length.</summary>
    public Vector3 Evaluate(float fraction)
    {
        if (_points.Length == 1 || Length <= 0) return _points[0];
        if (fraction <= 0f) return _points[0];
        if (fraction >= 1f) return _points[^1];
        var distance = fraction * Length;
        var step = Array.BinarySearch(_lengths, distance);
        if (step < 0) step = ~step - 1;
        step = Math.Clamp(step, 0, _lengths.Length - 2);
        var span = _lengths[step + 1] - _lengths[step];
        var within = span <= 0 ? 0f : (distance - _lengths[step]) / span;
        var segment = step / _resolution;
        var u = ((step % _resolution) + within) / _resolution;
        return PointOnSegment(segment, u);
    }

    /// <summary>The fraction of the length at which the path passes way point <paramref name="index"/>.</summary>
    public float WayPointFraction(int index)
    {
        if (index <= 0 || Length <= 0) return 0f;
        if (index >= _points.Length - 1) return 1f;
        return _lengths[index * _resolution] / Length;
    }

    /// <summary>Point at <paramref name="u"/> in [0, 1] between way points <paramref name="segment"/> and the next.</summary>
    public Vector3 PointOnSegment(int segment, float u)
    {
        var last = _points.Length - 1;
        if (last == 0) return _points[0];
        segment = Math.Clamp(segment, 0, last - 1);
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p0 = segment > 0 ? _points[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 <= last ? _points[segment + 2] : p2 + (p2 - p1);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
