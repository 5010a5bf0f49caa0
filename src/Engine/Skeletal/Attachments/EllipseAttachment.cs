using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>An ellipse centred on (X, Y).</summary>
public sealed class EllipseAttachment(string name, float radiusX, float radiusY) : ShapeAttachment(name)
{
    public float RadiusX { get; set; } = radiusX;
    public float RadiusY { get; set; } = radiusY;
    public override string Kind => "ellipse";

    public override ShapeAttachment CopyAs(string name) => CopyCommonTo(new EllipseAttachment(name, RadiusX, RadiusY));

    protected internal override void BuildOutline(float inflate, List<Vector2> outline)
    {
        float rx = RadiusX + inflate, ry = RadiusY + inflate;
        var n = ArcSegments(MathF.Max(RadiusX, RadiusY)) * 2; // from the shape's own size, so its outline ring matches point for point
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            outline.Add(new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
    }
}
