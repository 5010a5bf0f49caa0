using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>
/// A limb: a rounded stroke from (X, Y) along the placed +x axis for Length units, RadiusStart thick
/// at the start and RadiusEnd at the end (tapered when they differ).
/// </summary>
public sealed class CapsuleAttachment(string name, float length, float radiusStart, float radiusEnd) : ShapeAttachment(name)
{
    public float Length { get; set; } = length;
    public float RadiusStart { get; set; } = radiusStart;
    public float RadiusEnd { get; set; } = radiusEnd;
    public override string Kind => "capsule";

    public override ShapeAttachment CopyAs(string name) => CopyCommonTo(new CapsuleAttachment(name, Length, RadiusStart, RadiusEnd));

    protected internal override void BuildOutline(float inflate, List<Vector2> outline)
    {
        float r0 = RadiusStart + inflate, r1 = RadiusEnd + inflate, len = MathF.Max(Length, 0.01f);
        // The tangent of two circles of radii r0, r1 at distance len leans by asin((r0 - r1) / len).
        var lean = MathF.Asin(Math.Clamp((r0 - r1) / len, -0.95f, 0.95f));
        var seg = ArcSegments(MathF.Max(RadiusStart, RadiusEnd)); // from the shape's own size: the outline ring matches point for point
        // End cap: from the lower tangent around the +x side to the upper tangent.
        var a0 = (-MathF.PI / 2f) + lean;
        var a1 = (MathF.PI / 2f) - lean;
        for (var i = 0; i <= seg; i++)
        {
            var a = a0 + ((a1 - a0) * i / seg);
            outline.Add(new Vector2(len + (MathF.Cos(a) * r1), MathF.Sin(a) * r1));
        }
        var b0 = (MathF.PI / 2f) - lean;
        var b1 = (MathF.PI * 1.5f) + lean;
        for (var i = 0; i <= seg; i++)
        {
            var a = b0 + ((b1 - b0) * i / seg);
            outline.Add(new Vector2(MathF.Cos(a) * r0, MathF.Sin(a) * r0));
        }
    }
}
