using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Skeletal.Attachments;

namespace Dayfarer.Engine.Rendering;

/// <summary>
/// Shapes beyond rectangles and circles. Everything here comes down to <see cref="FillTriangles"/>
/// unless a surface draws it natively; a surface that cannot draw triangles (a measuring fake)
/// simply skips them.
/// </summary>
public partial interface IDrawSurface
{
    /// <summary>A triangle list: every three vertices make one triangle, each vertex with its own colour (gradients blend between them).</summary>
    void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors) { }

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RgbaColor color) =>
        FillTriangles([a, b, c], [color, color, color]);

    /// <summary>Any simple polygon outline (concave allowed, either winding).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> outline, RgbaColor color)
    {
        var points = outline.ToArray();
        var indices = Triangulator.Triangulate(points);
        if (indices.Length == 0) return;
        var vertices = new Vector2[indices.Length];
        var colors = new RgbaColor[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            vertices[i] = points[indices[i]];
            colors[i] = color;
        }
        FillTriangles(vertices, colors);
    }

    void FillEllipse(Vector2 centre, float radiusX, float radiusY, RgbaColor color)
    {
        const int segments = 48;
        Span<Vector2> outline = stackalloc Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            outline[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        FillPolygon(outline, color);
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
