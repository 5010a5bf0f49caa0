/*
 * Makes shape attachments ready to hang on a rig's slots. Every factory ends in Finish, which sets
 * placement, fill, gradient and outline in one place, so a change there reaches all shapes. Star
 * and Ring first compute their corners as a flat x, y list and pass it through Poly.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;

namespace Dayfarer.Game.Presentation.Art.Authoring;

/// <summary>Short factories for the shape attachments art is drawn with; every shape gets the ink outline unless told not to.</summary>
public static class Shapes
{
    public const float Outline = 3.5f;

    public static EllipseAttachment Ellipse(string name, float rx, float ry, RgbaColor color, float x = 0, float y = 0, float rotation = 0, RgbaColor? shade = null, float outline = Outline) =>
        Finish(new EllipseAttachment(name, rx, ry), color, x, y, rotation, shade, outline);

    public static RoundedRectAttachment Box(string name, float w, float h, float radius, RgbaColor color, float x = 0, float y = 0, float rotation = 0, RgbaColor? shade = null, float outline = Outline) =>
        Finish(new RoundedRectAttachment(name, w, h, radius), color, x, y, rotation, shade, outline);

    public static CapsuleAttachment Limb(string name, float length, float r0, float r1, RgbaColor color, float x = 0, float y = 0, float rotation = 0, RgbaColor? shade = null, float outline = Outline) =>
        Finish(new CapsuleAttachment(name, length, r0, r1), color, x, y, rotation, shade, outline);

    public static PolygonAttachment Poly(string name, RgbaColor color, params float[] xy) => Poly(name, color, null, Outline, xy);

    public static PolygonAttachment Poly(string name, RgbaColor color, RgbaColor? shade, float outline, params float[] xy)
    {
        var points = new List<Vector2>(xy.Length / 2);
        for (var i = 0; i + 1 < xy.Length; i += 2) points.Add(new Vector2(xy[i], xy[i + 1]));
        // A polygon is placed by its points alone, so position and rotation stay 0 here.
        return Finish(new PolygonAttachment(name, points), color, 0, 0, 0, shade, outline);
    }

    /// <summary>
    /// The start point becomes the shape's position and the end an offset from it: (10, 5) to (30,
    /// 5) gives position (10, 5) and vector (20, 0).
    /// </summary>
    public static LineAttachment Line(string name, float x0, float y0, float x1, float y1, float thickness, RgbaColor color) =>
        Finish(new LineAttachment(name, new Vector2(x1 - x0, y1 - y0), thickness), color, x0, y0, 0, null, 0);

    /// <summary>A regular star or spiky burst: <paramref name="points"/> tips between two radii.</summary>
    public static PolygonAttachment Star(string name, int points, float outer, float inner, RgbaColor color, float x = 0, float y = 0, float rotation = 0, RgbaColor? shade = null, float outline = Outline)
    {
        // Each tip needs an outer and an inner corner of two numbers each, so 5 points make 10
        // corners and 20 numbers.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts a quarter turn round, so the first tip lies along positive y. With 5 points
            // each step is 36 degrees, alternating tip and notch.
            var a = (MathF.PI / 2f) + (i * MathF.PI / points);
            xy[i * 2] = (MathF.Cos(a) * r) + x;
            xy[(i * 2) + 1] = (MathF.Sin(a) * r) + y;
        }
        var star = Poly(name, color, shade, outline, xy);
        // Poly gives Finish a rotation of 0, so the star's own is set afterwards.
        star.Rotation = rotation;
        return star;
    }

    /// <summary>An elliptical band: one outline running round the outside, across a hairline slit, and back round the inside.</summary>
    public static PolygonAttachment Ring(string name, float rx, float ry, float thickness, RgbaColor color, float x = 0, float y = 0)
    {
        const int n = 48;
        var xy = new List<float>((n + 1) * 4);
        for (var i = 0; i <= n; i++)
        {
            // Runs from 0.002 to Tau minus 0.002, so the first and last corners never meet; at
            // radius 100 the slit is about 0.4 wide.
            var a = 0.002f + (i * (MathF.Tau - 0.004f) / n);
            xy.Add((MathF.Cos(a) * rx) + x);
            xy.Add((MathF.Sin(a) * ry) + y);
        }
        // Going backwards makes the inner edge wind against the outer one, which keeps the hole
        // out of the fill.
        for (var i = n; i >= 0; i--)
        {
            var a = 0.002f + (i * (MathF.Tau - 0.004f) / n);
            // Thickness must stay below both radii: at 40 by 30, a thickness of 30 flattens the
            // hole to nothing.
            xy.Add((MathF.Cos(a) * (rx - thickness)) + x);
            xy.Add((MathF.Sin(a) * (ry - thickness)) + y);
        }
        // Outline 0, since ink would also trace the two sides of the slit.
        return Poly(name, color, null, 0, [.. xy]);
    }

    private static T Finish<T>(T shape, RgbaColor color, float x, float y, float rotation, RgbaColor? shade, float outline) where T : ShapeAttachment
    {
        shape.X = x;
        shape.Y = y;
        shape.Rotation = rotation;
        shape.Color = color;
        shape.GradientColor = shade;
        // At zero or less the outline properties keep the attachment's own defaults.
        if (outline > 0)
        {
            shape.OutlineColor = ArtPalette.Ink;
            shape.OutlineWidth = outline;
        }
        return shape;
    }
}
