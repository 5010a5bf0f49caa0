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
internal sealed partial class RaylibDrawSurface
{
    private readonly Stack<Rectangle> _clips = new();
    private TextureCache? _textures;
    private bool _premultiplied;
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
            var x1 = MathF.Max(x0, MathF.Min(r.X + r.Width, outer.X + outer.Width));
            var y1 = MathF.Max(y0, MathF.Min(r.Y + r.Height, outer.Y + outer.Height));
            r = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        _clips.Push(r);
        ApplyClip();
    }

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

    public void DrawSprite(Sprite sprite, RectangleF source, RectangleF dest, RgbaColor tint)
    {
        var texture = Textures.For(sprite);
        DrawMask(texture, new Rectangle(source.X, source.Y, source.Width, source.Height), ToWindow(dest), tint);
    }

    public void StrokeRoundedRect(RectangleF rect, float radius, float thickness, RgbaColor color)
    {
        var r = ToWindow(rect);
        var t = MathF.Min(thickness * _scale, MathF.Min(r.Width, r.Height) / 2f);
        if (t <= 0) return;
        var rad = Math.Clamp(radius * _scale, t, MathF.Min(r.Width, r.Height) / 2f);
        Corners(r, rad, Textures.Ring(t / rad), color);
        // Edges between the corners.
        Straight();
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
        var ring = Textures.Ring(Math.Clamp(thickness / radius, 0f, 1f));
        DrawMask(ring, new Rectangle(0, 0, TextureCache.MaskSize, TextureCache.MaskSize), new Rectangle(c.X - rad, c.Y - rad, rad * 2, rad * 2), color);
    }

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, RgbaColor color)
    {
        Straight();
        var segments = Math.Clamp((int)(radius * _scale / 3f), 24, 180);
        RL.DrawCircleSector(ToWindow(centre), radius * _scale, startDegrees - 90f, endDegrees - 90f, segments, ToRaylib(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RgbaColor color)
    {
        Straight();
        var (wa, wb, wc) = (ToWindow(a), ToWindow(b), ToWindow(c));
        // Raylib wants the corners counter-clockwise on screen (y down).
        var cross = ((wb.X - wa.X) * (wc.Y - wa.Y)) - ((wb.Y - wa.Y) * (wc.X - wa.X));
        if (cross > 0) (wb, wc) = (wc, wb);
        RL.DrawTriangle(wa, wb, wc, ToRaylib(color));
    }

    public void DisposeTextures() => _textures?.Dispose();

    /// <summary>Clears per-frame state the frame may have left behind (an unbalanced clip or turn).</summary>
    public void EndFrameState()
    {
        while (_rotations > 0) PopRotation();
        if (_clips.Count > 0)
        {
            _clips.Clear();
            ApplyClip();
        }
        Straight();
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
        var rad = Math.Clamp(radius * _scale, 0f, MathF.Min(r.Width, r.Height) / 2f);
        if (r.Width <= 0 || r.Height <= 0) return;
        Corners(r, rad, Textures.Disc, color);
        Straight();
        var c = ToRaylib(color);
        RL.DrawRectangleRec(new Rectangle(r.X + rad, r.Y, r.Width - (2 * rad), r.Height), c);
        RL.DrawRectangleRec(new Rectangle(r.X, r.Y + rad, rad, r.Height - (2 * rad)), c);
        RL.DrawRectangleRec(new Rectangle(r.X + r.Width - rad, r.Y + rad, rad, r.Height - (2 * rad)), c);
    }

    /// <summary>The four quarter circles of a mask at the corners of a window rectangle.</summary>
    private void Corners(Rectangle r, float rad, Texture2D mask, RgbaColor color)
    {
        if (rad <= 0) return;
        var half = TextureCache.MaskSize / 2f;
        DrawMask(mask, new Rectangle(0, 0, half, half), new Rectangle(r.X, r.Y, rad, rad), color);
        DrawMask(mask, new Rectangle(half, 0, half, half), new Rectangle(r.X + r.Width - rad, r.Y, rad, rad), color);
        DrawMask(mask, new Rectangle(0, half, half, half), new Rectangle(r.X, r.Y + r.Height - rad, rad, rad), color);
        DrawMask(mask, new Rectangle(half, half, half, half), new Rectangle(r.X + r.Width - rad, r.Y + r.Height - rad, rad, rad), color);
    }

    private void DrawMask(Texture2D texture, Rectangle source, Rectangle dest, RgbaColor tint)
    {
        if (dest.Width == 0 || dest.Height == 0) return;
        Premultiplied();
        var a = Math.Clamp(tint.A, 0f, 1f);
        var c = new Raylib_cs.Color(ToByte(tint.R * a), ToByte(tint.G * a), ToByte(tint.B * a), ToByte(a));
        RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, c);
    }

    private void Premultiplied()
    {
        if (_premultiplied) return;
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        _premultiplied = true;
    }

    private void Straight()
    {
        if (!_premultiplied) return;
        RL.EndBlendMode();
        _premultiplied = false;
    }

    private void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            RL.EndScissorMode();
            return;
        }
        var r = _clips.Peek();
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
