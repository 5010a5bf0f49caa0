/*
 * Keeps its own list of corner points and hands them out as the outline, or pushes each corner
 * outward to make a grown outline with the same number of points.
 */
using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>Any simple polygon (concave allowed), given by its outline points.</summary>
public sealed class PolygonAttachment(string name, IEnumerable<Vector2> points) : ShapeAttachment(name)
{
    public List<Vector2> Points { get; } = [.. points];
    public override string Kind => "polygon";

    public override ShapeAttachment CopyAs(string name) => CopyCommonTo(new PolygonAttachment(name, Points));

    protected internal override void BuildOutline(float inflate, List<Vector2> outline)
    {
        var n = Points.Count;
        if (inflate <= 0 || n < 3)
        {
            outline.AddRange(Points);
            return;
        }
        // Grow along the averaged edge normals (outward for either winding).
        var sign = Triangulator.SignedArea(Points) >= 0 ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = Points[(i + n - 1) % n];
            var next = Points[(i + 1) % n];
            var e0 = Vector2.Normalize(Points[i] - prev);
            var e1 = Vector2.Normalize(next - Points[i]);
            var normal = new Vector2(e0.Y + e1.Y, -(e0.X + e1.X)) * sign;
            var len = normal.Length();
            // Two edges that fold straight back cancel out and leave no direction, so the incoming
            // edge's normal is used alone.
            if (len < 1e-4f || float.IsNaN(len)) normal = new Vector2(e0.Y, -e0.X) * sign;
            else normal /= len;
            // Moving a corner by inflate alone would leave its edges too close; at a square corner
            // the dot is 0.707, so the step is 1.41 times longer. The 0.4 floor stops spikes at
            // 2.5.
            var miter = MathF.Min(2.5f, 1f / MathF.Max(0.4f, Vector2.Dot(normal, new Vector2(e0.Y, -e0.X) * sign)));
            outline.Add(Points[i] + (normal * inflate * miter));
        }
    }
}
