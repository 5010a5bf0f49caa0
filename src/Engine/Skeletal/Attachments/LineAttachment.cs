/*
 * Builds a thick straight stroke as four corners around the segment from the local origin to End,
 * growing it sideways and past both ends by inflate.
 */
using System.Numerics;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>A straight stroke of even thickness from (X, Y) to the placed end point, with square ends.</summary>
public sealed class LineAttachment(string name, Vector2 end, float thickness) : ShapeAttachment(name)
{
    public Vector2 End { get; set; } = end;
    public float Thickness { get; set; } = thickness;
    public override string Kind => "line";

    public override ShapeAttachment CopyAs(string name) => CopyCommonTo(new LineAttachment(name, End, Thickness));

    protected internal override void BuildOutline(float inflate, List<Vector2> outline)
    {
        // Normalizing a zero vector gives NaN corners, so an End closer than 0.0001 to the origin
        // is drawn as if it pointed along +x.
        var dir = End.LengthSquared() < 1e-8f ? Vector2.UnitX : Vector2.Normalize(End);
        var side = new Vector2(-dir.Y, dir.X) * ((Thickness / 2f) + inflate);
        var back = dir * inflate;
        outline.Add(-back - side);
        outline.Add(End + back - side);
        outline.Add(End + back + side);
        outline.Add(-back + side);
    }
}
