/*
 * Cuts a polygon into triangles by repeatedly removing a convex corner that holds no other
 * remaining point. Triangulate works on a list of indices into the caller's points, brought into
 * anticlockwise order first because the ear test depends on it. The points themselves are not
 * changed.
 */
using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>Ear-clipping of a simple polygon (either winding) into triangle indices.</summary>
public static class Triangulator
{
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var n = points.Count;
        if (n < 3) return [];
        var order = Enumerable.Range(0, n).ToList();
        // IsEar takes a left turn as convex, which holds only for anticlockwise order.
        if (SignedArea(points) < 0) order.Reverse();
        var result = new List<int>((n - 2) * 3);
        var guard = 0;
        while (order.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < order.Count; i++)
            {
                int ia = order[(i + order.Count - 1) % order.Count], ib = order[i], ic = order[(i + 1) % order.Count];
                if (!IsEar(points, order, ia, ib, ic)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                order.RemoveAt(i);
                clipped = true;
                break;
            }
            // A degenerate outline (self-touching) has no clean ear: fall back to a fan of what is left.
            if (!clipped) break;
        }
        // Also emits the last triangle after normal clipping: a square clips one ear, then the
        // three indices left make one fan triangle, six indices in all.
        for (var i = 1; i + 1 < order.Count; i++)
        {
            result.Add(order[0]);
            result.Add(order[i]);
            result.Add(order[i + 1]);
        }
        return [.. result];
    }

    /// <summary>
    /// Shoelace sum: positive for anticlockwise points with y up, negative for clockwise.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        var a = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var q = p[(i + 1) % p.Count];
            a += (p[i].X * q.Y) - (q.X * p[i].Y);
        }
        return a / 2f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> order, int ia, int ib, int ic)
    {
        Vector2 a = p[ia], b = p[ib], c = p[ic];
        // Rejects inward corners and nearly straight ones, whose triangle would have almost no
        // area.
        if (Cross(b - a, c - b) <= 1e-7f) return false;
        foreach (var k in order)
        {
            if (k == ia || k == ib || k == ic) continue;
            if (Inside(p[k], a, b, c)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    /// <summary>
    /// Points on an edge count as inside, so a corner touched by another point is not clipped.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0 && Cross(c - b, q - b) >= 0 && Cross(a - c, q - c) >= 0;
}
