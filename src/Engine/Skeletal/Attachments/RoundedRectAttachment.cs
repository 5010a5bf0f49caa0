/*
 * Traces a centred rectangle anticlockwise, either as four sharp corners or as four quarter arcs
 * whose ends are joined by the straight sides.
 */
using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>A rectangle centred on (X, Y) with rounded corners (radius 0 gives sharp ones).</summary>
public sealed class RoundedRectAttachment(string name, float width, float height, float radius) : ShapeAttachment(name)
{
    public float Width { get; set; } = width;
    public float Height { get; set; } = height;
    public float Radius { get; set; } = radius;
    public override string Kind => "roundedRect";

    public override ShapeAttachment CopyAs(string name) => CopyCommonTo(new RoundedRectAttachment(name, Width, Height, Radius));

    protected internal override void BuildOutline(float inflate, List<Vector2> outline)
    {
        float hw = (Width / 2f) + inflate, hh = (Height / 2f) + inflate;
        // The radius cannot pass half the shorter side: width 20, height 10 and Radius 8 without
        // growth give min(10, 5) = 5, so the short sides become half circles.
        var r = Math.Clamp(Radius + inflate, 0f, MathF.Min(hw, hh));
        // Tests the shape's own Radius, not r, so a sharp rectangle also gets a sharp four-point
        // ring.
        if (Radius <= 0.01f)
        {
            outline.Add(new Vector2(-hw, -hh));
            outline.Add(new Vector2(hw, -hh));
            outline.Add(new Vector2(hw, hh));
            outline.Add(new Vector2(-hw, hh));
            return;
        }
        var seg = Math.Max(3, ArcSegments(Radius) / 2); // from the shape's own radius: the outline ring matches point for point
        Span<Vector2> corners = [new(hw - r, -hh + r), new(hw - r, hh - r), new(-hw + r, hh - r), new(-hw + r, -hh + r)];
        for (var c = 0; c < 4; c++)
        {
            // Quarter c starts at -90 + 90c degrees, matching the order of the centres: bottom
            // right, top right, top left, bottom left.
            var start = (-MathF.PI / 2f) + (c * MathF.PI / 2f);
            for (var i = 0; i <= seg; i++)
            {
                var a = start + (i * (MathF.PI / 2f) / seg);
                outline.Add(corners[c] + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            }
        }
    }
}
