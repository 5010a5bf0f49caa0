/*
 * Takes shapes in canvas units, converts them to window pixels with the scale and offset set by
 * Fit or Place, and draws them either as tinted textured quads or as triangles whose outer
 * vertices fade to zero alpha. Clips and rotations outlive the call that pushes them, so a push
 * needs a matching pop; EndFrameState unwinds what a frame left open. Solid parts are laid edge to
 * edge rather than overlapped, because a translucent colour would blend twice where they met.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World.Sprites;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

// Clipping, rotation, sprites and smooth shapes. Discs and rounded corners are drawn from
// mip-mapped masks, so their edges are soft at any size whether or not the window got MSAA.
// Everything blends with straight alpha: drawing added in other files needs no blend-mode care.
internal sealed partial class RaylibDrawSurface
{
    /// <summary>
    /// Window-pixel rectangles, each already cut down to the one beneath it, so the top entry alone
    /// is the clip in force.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();
    /// <summary>
    /// Created on first use through Textures; the teardown and statistics methods read the field
    /// itself so that they never create a cache.
    /// </summary>
    private TextureCache? _textures;
    /// <summary>
    /// Counts open turns, so a stray PopRotation is ignored instead of popping a matrix this class
    /// did not push.
    /// </summary>
    private int _rotations;

    public TextureCache Textures => _textures ??= new TextureCache();

    /// <summary>Window pixels to reference-canvas pixels (y down).</summary>
    public Vector2 ToCanvas(Vector2 window) => (window - _offset) / _scale;

    public void PushClip(RectangleF rect)
    {
        var r = ToWindow(rect);
        if (_clips.Count > 0)
        {
            var outer = _clips.Peek();
            var x0 = MathF.Max(r.X, outer.X);
            var y0 = MathF.Max(r.Y, outer.Y);
            // The far edge never falls before the near one, so rectangles that miss each other
            // give an empty clip, not a negative size: 150..200 inside 0..100 becomes x0 = 150, x1
            // = 150, width 0.
            var x1 = MathF.Max(x0, MathF.Min(r.X + r.Width, outer.X + outer.Width));
            var y1 = MathF.Max(y0, MathF.Min(r.Y + r.Height, outer.Y + outer.Height));
            r = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        _clips.Push(r);
        ApplyClip();
    }

    /// <summary>
    /// Brings back the enclosing clip, or none when the last one goes; a pop without a push does
    /// nothing.
    /// </summary>
    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        ApplyClip();
    }

    public void PushRotation(Vector2 pivot, float degrees)
    {
        var p = ToWindow(pivot);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        // Vertices meet these three steps in reverse order: the pivot moves to the origin, the
        // turn happens there, and the pivot moves back, so it stays fixed on screen.
        Rlgl.Translatef(p.X, p.Y, 0);
        // Surface y runs down, so a counter-clockwise turn as seen is a negative angle here.
        Rlgl.Rotatef(-degrees, 0, 0, 1);
        Rlgl.Translatef(-p.X, -p.Y, 0);
        _rotations++;
    }

    public void PopRotation()
    {
        if (_rotations == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        _rotations--;
    }

    /// <summary>
    /// The source rectangle is in texture pixels and passes through unscaled; only dest is in
    /// canvas units.
    /// </summary>
    public void DrawSprite(Sprite sprite, RectangleF source, RectangleF dest, RgbaColor tint)
    {
        var texture = Textures.For(sprite);
        DrawMask(texture, new Rectangle(source.X, source.Y, source.Width, source.Height), ToWindow(dest), tint);
    }

    public void StrokeRoundedRect(RectangleF rect, float radius, float thickness, RgbaColor color)
    {
        var r = ToWindow(rect);
        // Capped at half the shorter side, where opposite edges meet.
        var t = MathF.Min(thickness * _scale, MathF.Min(r.Width, r.Height) / 2f);
        if (t <= 0) return;
        // The lower bound t keeps t / rad at 1 or less, and the cap above keeps the bounds in
        // order, which Math.Clamp demands. At scale 2, a 100 by 40 rectangle with radius 10 and
        // thickness 3 gives t = 6, rad = 20 and a ring ratio of 0.3.
        var rad = Math.Clamp(radius * _scale, t, MathF.Min(r.Width, r.Height) / 2f);
        Corners(r, rad, Textures.Ring(t / rad), color);
        // Edges between the corners.
        var c = ToRaylib(color);
        RL.DrawRectangleRec(new Rectangle(r.X + rad, r.Y, r.Width - (2 * rad), t), c);
        RL.DrawRectangleRec(new Rectangle(r.X + rad, r.Y + r.Height - t, r.Width - (2 * rad), t), c);
        RL.DrawRectangleRec(new Rectangle(r.X, r.Y + rad, t, r.Height - (2 * rad)), c);
        RL.DrawRectangleRec(new Rectangle(r.X + r.Width - t, r.Y + rad, t, r.Height - (2 * rad)), c);
    }

    public void StrokeCircle(Vector2 centre, float radius, float thickness, RgbaColor color)
    {
        if (radius <= 0 || thickness <= 0) return;
        var c = ToWindow(centre);
        var rad = radius * _scale;
        // The ratio needs no scaling, as both lengths would grow alike; a stroke thicker than the
        // radius counts as 1.
        var ring = Textures.Ring(Math.Clamp(thickness / radius, 0f, 1f));
        DrawMask(ring, new Rectangle(0, 0, TextureCache.MaskSize, TextureCache.MaskSize), new Rectangle(c.X - rad, c.Y - rad, rad * 2, rad * 2), color);
    }

    /// <summary>A pie slice whose round edge fades over one window pixel, so it is smooth without MSAA.</summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, RgbaColor color)
    {
        // The end must exceed the start, so a slice across twelve o'clock is passed as 350 to 370,
        // not 350 to 10, which draws nothing.
        var sweep = endDegrees - startDegrees;
        if (radius <= 0 || sweep <= 0) return;
        var c = ToWindow(centre);
        // The fade straddles the true edge: a radius of 100 window pixels is solid to 99.5 and
        // clear at 100.5.
        var outer = (radius * _scale) + 0.5f;
        var inner = MathF.Max(0f, outer - 1f);
        // Between the limits a segment spans about 12.6 pixels of arc: outer = 100.5 gives 50
        // segments for a full circle and 12 for a quarter.
        var segments = Math.Clamp((int)(outer * sweep / 360f / 2f), 8, 256);
        var solid = ToRaylib(color);
        // Keeps the colour and drops only the alpha, so the fade does not darken towards black.
        var clear = new Raylib_cs.Color(solid.R, solid.G, solid.B, (byte)0);
        // Three triangles of three vertices per segment; room must be made before Begin, since a
        // full batch is flushed here.
        Rlgl.CheckRenderBatchLimit(segments * 9);
        Rlgl.Begin((int)DrawMode.Triangles);
        var previous = Direction(startDegrees);
        for (var i = 1; i <= segments; i++)
        {
            // Worked out from the start angle each time, so rounding errors do not add up along
            // the arc.
            var next = Direction(startDegrees + (sweep * i / segments));
            Triangle(c, solid, c + (previous * inner), solid, c + (next * inner), solid);
            Triangle(c + (previous * inner), solid, c + (previous * outer), clear, c + (next * outer), clear);
            Triangle(c + (previous * inner), solid, c + (next * outer), clear, c + (next * inner), solid);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>A convex polygon whose outline fades over one window pixel.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> corners, RgbaColor color)
    {
        var n = corners.Length;
        if (n < 3) return;
        Span<Vector2> points = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            points[i] = ToWindow(corners[i]);
            var next = ToWindow(corners[(i + 1) % n]);
            // Sums to twice the signed area, whose sign tells the winding, so corners may come in
            // either order.
            area += (points[i].X * next.Y) - (next.X * points[i].Y);
        }
        if (MathF.Abs(area) < 0.01f) return;
        // A square (0,0), (10,0), (10,10), (0,10) sums to 200, so the sign is -1 and its top edge
        // gets the normal (0,-1), pointing out.
        var outwardSign = area > 0 ? -1f : 1f;
        Span<Vector2> inner = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
        Span<Vector2> outer = n <= 64 ? stackalloc Vector2[n] : new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var previous = points[(i + n - 1) % n];
            var here = points[i];
            var next = points[(i + 1) % n];
            var normalIn = EdgeNormal(previous, here, outwardSign);
            var normalOut = EdgeNormal(here, next, outwardSign);
            var miter = Vector2.Normalize(normalIn + normalOut);
            // Lengthens the step along the miter so both edges move by half a pixel: at a right
            // angle the dot product is 0.707 and the length 0.707, half a pixel on each axis.
            // Sharp corners stop at 2 pixels instead of growing spikes.
            var length = Math.Clamp(0.5f / MathF.Max(0.25f, Vector2.Dot(miter, normalOut)), 0.5f, 2f);
            inner[i] = here - (miter * length);
            outer[i] = here + (miter * length);
        }
        var solid = ToRaylib(color);
        var clear = new Raylib_cs.Color(solid.R, solid.G, solid.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(n * 9);
        Rlgl.Begin((int)DrawMode.Triangles);
        // A fan from the first corner, which fills the outline correctly only because it is
        // convex.
        for (var i = 1; i < n - 1; i++) Triangle(inner[0], solid, inner[i], solid, inner[i + 1], solid);
        // Two triangles per edge form the fading rim; j wraps round to close it. With the fan that
        // makes 9n - 6 vertices, within the 9n reserved.
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Triangle(inner[i], solid, outer[i], clear, outer[j], clear);
            Triangle(inner[i], solid, outer[j], clear, inner[j], solid);
        }
        Rlgl.End();
    }

    /// <summary>
    /// A zero-length edge yields zero rather than a division by zero, so at a corner repeated once
    /// the miter follows the other edge.
    /// </summary>
    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outwardSign)
    {
        var d = to - from;
        var length = d.Length();
        return length <= 0 ? Vector2.Zero : new Vector2(-d.Y, d.X) / length * outwardSign;
    }

    /// <summary>A unit vector in window space, clockwise from twelve o'clock.</summary>
    private static Vector2 Direction(float degrees)
    {
        // Zero degrees gives (0,-1), straight up, and 90 gives (1,0), to the right.
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2(sin, -cos);
    }

    /// <summary>One triangle, wound the way the back-face test keeps (counter-clockwise on a y-down screen).</summary>
    private static void Triangle(Vector2 a, Raylib_cs.Color ca, Vector2 b, Raylib_cs.Color cb, Vector2 c, Raylib_cs.Color cc)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        // Colours swap along with their corners, or the faded side would move to the wrong vertex.
        if (cross > 0) (b, cb, c, cc) = (c, cc, b, cb);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    /// <summary>
    /// Colour goes first because the vertex call records whichever colour is current.
    /// </summary>
    private static void Vertex(Vector2 p, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RgbaColor color)
    {
        var (wa, wb, wc) = (ToWindow(a), ToWindow(b), ToWindow(c));
        // Raylib wants the corners counter-clockwise on screen (y down).
        var cross = ((wb.X - wa.X) * (wc.Y - wa.Y)) - ((wb.Y - wa.Y) * (wc.X - wa.X));
        if (cross > 0) (wb, wc) = (wc, wb);
        RL.DrawTriangle(wa, wb, wc, ToRaylib(color));
    }

    public void DisposeTextures() => _textures?.Dispose();

    /// <summary>
    /// Reports zeros while no cache exists.
    /// </summary>
    public (int Count, long Bytes) UploadedTextures() => _textures?.Uploaded() ?? (0, 0);

    /// <summary>Clears per-frame state the frame may have left behind (an unbalanced clip or turn).</summary>
    public void EndFrameState()
    {
        while (_rotations > 0) PopRotation();
        // Emptied in one go, so the scissor changes once however many clips were left.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            ApplyClip();
        }
    }

    private void SmoothDisc(Vector2 centre, float radius, RgbaColor color)
    {
        var c = ToWindow(centre);
        var r = radius * _scale;
        DrawMask(Textures.Disc, new Rectangle(0, 0, TextureCache.MaskSize, TextureCache.MaskSize), new Rectangle(c.X - r, c.Y - r, r * 2, r * 2), color);
    }

    private void SmoothRoundedRect(RectangleF rect, float radius, RgbaColor color)
    {
        var r = ToWindow(rect);
        // An oversized radius ends up as a pill: 60 on a 200 by 80 window rectangle becomes 40.
        var rad = Math.Clamp(radius * _scale, 0f, MathF.Min(r.Width, r.Height) / 2f);
        if (r.Width <= 0 || r.Height <= 0) return;
        Corners(r, rad, Textures.Disc, color);
        var c = ToRaylib(color);
        // A full-height middle column, then two side strips that stop short of the corners: 200 by
        // 80 with rad 20 gives 160 by 80 and twice 20 by 40.
        RL.DrawRectangleRec(new Rectangle(r.X + rad, r.Y, r.Width - (2 * rad), r.Height), c);
        RL.DrawRectangleRec(new Rectangle(r.X, r.Y + rad, rad, r.Height - (2 * rad)), c);
        RL.DrawRectangleRec(new Rectangle(r.X + r.Width - rad, r.Y + rad, rad, r.Height - (2 * rad)), c);
    }

    /// <summary>The four quarter circles of a mask at the corners of a window rectangle.</summary>
    private void Corners(Rectangle r, float rad, Texture2D mask, RgbaColor color)
    {
        if (rad <= 0) return;
        // Each quadrant of the mask is stretched over a rad by rad square, so one texture serves
        // any radius.
        var half = TextureCache.MaskSize / 2f;
        DrawMask(mask, new Rectangle(0, 0, half, half), new Rectangle(r.X, r.Y, rad, rad), color);
        DrawMask(mask, new Rectangle(half, 0, half, half), new Rectangle(r.X + r.Width - rad, r.Y, rad, rad), color);
        DrawMask(mask, new Rectangle(0, half, half, half), new Rectangle(r.X, r.Y + r.Height - rad, rad, rad), color);
        DrawMask(mask, new Rectangle(half, half, half, half), new Rectangle(r.X + r.Width - rad, r.Y + r.Height - rad, rad, rad), color);
    }

    private static void DrawMask(Texture2D texture, Rectangle source, Rectangle dest, RgbaColor tint)
    {
        if (dest.Width == 0 || dest.Height == 0) return;
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, ToRaylib(tint));
    }

    private void ApplyClip()
    {
        // Shapes still waiting in the batch must be drawn under the clip they were issued with,
        // before the scissor changes.
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            RL.EndScissorMode();
            return;
        }
        var r = _clips.Peek();
        // Only the scissor call is rounded, position down and size up (10.6 wide 20.2 becomes 10
        // wide 21); the stack keeps fractions, so nesting does not pile up rounding.
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }
}
