/*
 * Shapes are painted into a float buffer and become a sprite's bytes. The static factories wrap a
 * paint callback in a Sprite, which runs it on a fresh painter when its pixels are first read.
 * Inside the callback, each shape method passes a bounding box and a point test to Fill, which
 * measures how much of a pixel is covered and hands that to Blend; gradients call Blend directly.
 * Later shapes are laid over earlier ones, so call order decides what shows on top. ToBytes ends
 * the path by converting the accumulated floats to straight-alpha bytes.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Sprites;

/// <summary>
/// Paints shapes into a pixel buffer with smooth edges (4 × 4 samples per pixel at the borders),
/// for icons and gradients made from code. Coordinates are pixels, y down.
/// </summary>
public sealed class SpritePainter
{
    private const int Samples = 4;
    /// <summary>
    /// Four floats per pixel, row by row from the top, colour already multiplied by alpha; Blend
    /// and ToBytes both rely on this layout.
    /// </summary>
    private readonly float[] _rgba;

    public SpritePainter(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public static Sprite Make(string name, int width, int height, Action<SpritePainter> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        // Painting is deferred, so an exception in the callback surfaces when Pixels is read, not
        // here. Four bytes per pixel match the length Sprite checks.
        return new Sprite(name, width, height, () =>
        {
            var painter = new SpritePainter(width, height);
            paint(painter);
            return painter.ToBytes();
        });
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite VerticalGradient(string name, int width, int height, RgbaColor top, RgbaColor bottom) =>
        Make(name, width, height, p => p.FillGradient(top, bottom));

    public static Sprite Circle(string name, int diameter, RgbaColor color) =>
        Make(name, diameter, diameter, p => p.FillCircle(new Vector2(diameter / 2f), diameter / 2f, color));

    public void FillGradient(RgbaColor top, RgbaColor bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row exactly the bottom colour: with height 5,
            // row 1 is a quarter of the way. A single row would divide zero by zero, so it takes
            // the top colour.
            var c = RgbaColor.Lerp(top, bottom, Height == 1 ? 0 : y / (float)(Height - 1));
            for (var x = 0; x < Width; x++) Blend(x, y, c, 1f);
        }
    }

    public void FillCircle(Vector2 centre, float radius, RgbaColor color) =>
        Fill(color, centre - new Vector2(radius), centre + new Vector2(radius), p => Vector2.DistanceSquared(p, centre) <= radius * radius);

    public void FillRing(Vector2 centre, float outer, float inner, RgbaColor color) =>
        Fill(color, centre - new Vector2(outer), centre + new Vector2(outer), p =>
        {
            var d = Vector2.DistanceSquared(p, centre);
            return d <= outer * outer && d >= inner * inner;
        });

    public void FillRoundedRect(float x, float y, float width, float height, float radius, RgbaColor color)
    {
        // Capped at half the shorter side; a larger radius would cross the clamp limits below and
        // make Math.Clamp throw. Width 4, height 10 and radius 5 give 2.
        var r = MathF.Min(radius, MathF.Min(width, height) / 2f);
        Fill(color, new Vector2(x, y), new Vector2(x + width, y + height), p =>
        {
            // The point is compared with its nearest point in the rectangle shrunk by r, so only
            // the corners are rounded. Along a straight edge just one axis differs, which leaves
            // the side flat.
            var cx = Math.Clamp(p.X, x + r, x + width - r);
            var cy = Math.Clamp(p.Y, y + r, y + height - r);
            return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
        });
    }

    /// <summary>A polygon given clockwise or counter-clockwise; filled by the even-odd rule.</summary>
    public void FillPolygon(IReadOnlyList<Vector2> points, RgbaColor color)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 3) return;
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        Fill(color, min, max, p => Inside(points, p));
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            var a = _rgba[i + 3];
            // Colours are stored premultiplied while painting; the texture takes straight alpha.
            bytes[i] = ToByte(a > 0 ? _rgba[i] / a : 0);
            bytes[i + 1] = ToByte(a > 0 ? _rgba[i + 1] / a : 0);
            bytes[i + 2] = ToByte(a > 0 ? _rgba[i + 2] / a : 0);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private void Fill(RgbaColor color, Vector2 min, Vector2 max, Func<Vector2, bool> inside)
    {
        // Clipping to the buffer lets shapes hang over the border without Blend indexing outside
        // the array.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of a 4 by 4 grid, at offsets 0.125, 0.375,
                        // 0.625 and 0.875. Eight hits give a coverage of 0.5.
                        if (inside(new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples)))) hits++;
                    }
                }
                if (hits > 0) Blend(x, y, color, hits / (float)(Samples * Samples));
            }
        }
    }

    /// <summary>
    /// Source-over blending on premultiplied values. Opaque white at half coverage over an empty
    /// pixel stores 0.5 in all four channels; ToBytes divides colour by alpha and gets full white
    /// at alpha 128.
    /// </summary>
    private void Blend(int x, int y, RgbaColor c, float coverage)
    {
        var i = ((y * Width) + x) * 4;
        var a = c.A * coverage;
        var keep = 1f - a;
        _rgba[i] = (c.R * a) + (_rgba[i] * keep);
        _rgba[i + 1] = (c.G * a) + (_rgba[i + 1] * keep);
        _rgba[i + 2] = (c.B * a) + (_rgba[i + 2] * keep);
        _rgba[i + 3] = a + (_rgba[i + 3] * keep);
    }

    private static bool Inside(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        var inside = false;
        // j trails i and starts at the last point, so the closing edge is tested too.
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts edges crossed to the right of the point. Having one end strictly below and
            // the other not counts a shared vertex once and skips horizontal edges, which would
            // divide by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X) inside = !inside;
        }
        return inside;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
