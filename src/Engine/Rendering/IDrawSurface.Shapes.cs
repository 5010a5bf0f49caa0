using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Skeletal.Attachments;

namespace Dayfarer.Engine.Rendering;

/// <summary>
/// Shapes beyond rectangles and circles (skeleton attachments among them). Everything here comes down to <see cref="FillTriangles"/>
/// unless a surface draws it natively; a surface that cannot draw triangles (a measuring fake)
/// simply skips them.
/// </summary>
public partial interface IDrawSurface
{
    /// <summary>A triangle list: every three vertices make one triangle, each vertex with its own colour (gradients blend between them).</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors) { }

    void FillEllipse(Vector2 centre, float radiusX, float radiusY, RgbaColor color)
    {
        const int segments = 48;
        var vertices = new Vector2[segments * 3];
        var colors = new RgbaColor[segments * 3];
        for (var i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            vertices[i * 3] = centre;
            vertices[(i * 3) + 1] = centre + new Vector2(MathF.Cos(a0) * radiusX, MathF.Sin(a0) * radiusY);
            vertices[(i * 3) + 2] = centre + new Vector2(MathF.Cos(a1) * radiusX, MathF.Sin(a1) * radiusY);
        }
        Array.Fill(colors, color);
        FillTriangles(vertices, colors);
    }

    /// <summary>A stroke of even width with round ends.</summary>
    void FillCapsule(Vector2 start, Vector2 end, float radius, RgbaColor color)
    {
        var along = end - start;
        var length = along.Length();
        var capsule = new CapsuleAttachment("", length, radius, radius)
        {
            X = start.X,
            Y = start.Y,
            Rotation = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI),
            Color = color,
        };
        var mesh = capsule.Mesh;
        var vertices = new Vector2[mesh.Indices.Length];
        var colors = new RgbaColor[mesh.Indices.Length];
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            vertices[i] = mesh.Vertices[mesh.Indices[i]];
            colors[i] = color;
        }
        FillTriangles(vertices, colors);
    }

    /// <summary>A straight line of the given thickness with square ends.</summary>
    void DrawLine(Vector2 start, Vector2 end, float thickness, RgbaColor color)
    {
        var dir = end - start;
        if (dir.LengthSquared() < 1e-8f) return;
        var side = Vector2.Normalize(new Vector2(-dir.Y, dir.X)) * (thickness / 2f);
        FillTriangles([start - side, end - side, end + side, start - side, end + side, start + side],
            [color, color, color, color, color, color]);
    }

    /// <summary>A rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillGradientRect(RectangleF rect, RgbaColor top, RgbaColor bottom)
    {
        Vector2 a = new(rect.Left, rect.Top), b = new(rect.Right, rect.Top), c = new(rect.Right, rect.Bottom), d = new(rect.Left, rect.Bottom);
        FillTriangles([a, b, c, a, c, d], [top, top, bottom, top, bottom, bottom]);
    }
}
