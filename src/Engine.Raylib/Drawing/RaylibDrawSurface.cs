/*
 * Keeps the canvas-to-window mapping, one scale and one offset, that the drawing methods across
 * this class share. Fit has to run before a frame draws and after a resize, as positions and sizes
 * are converted at the moment of each call. Text takes its font from the cache at the scaled size,
 * and measuring converts the result back to canvas units.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>
/// Draws reference-canvas shapes into the window, scaled to fit and letterboxed; text is
/// rasterised at the real pixel size.
/// </summary>
internal sealed partial class RaylibDrawSurface(FontCache fonts, Vector2 canvasSize) : IDrawSurface
{
    private float _scale = 1f;
    private Vector2 _offset;

    public Vector2 CanvasSize { get; } = canvasSize;

    public float Scale => _scale;

    /// <summary>Fits the canvas inside the window; called once per frame before drawing.</summary>
    public void Fit(int windowWidth, int windowHeight)
    {
        // The tighter axis decides: a 1600 by 900 canvas in a 1920 by 1200 window gets scale 1.2
        // and offset (0, 60).
        _scale = MathF.Min(windowWidth / CanvasSize.X, windowHeight / CanvasSize.Y);
        _offset = new Vector2((windowWidth - (CanvasSize.X * _scale)) / 2f, (windowHeight - (CanvasSize.Y * _scale)) / 2f);
    }

    public void Clear(RgbaColor color)
    {
        // Black covers the whole window first, leaving the letterbox bars.
        RL.ClearBackground(Raylib_cs.Color.Black);
        FillRect(new RectangleF(0, 0, CanvasSize.X, CanvasSize.Y), color);
    }

    public void FillRect(RectangleF rect, RgbaColor color) => RL.DrawRectangleRec(ToWindow(rect), ToRaylib(color));

    public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) => SmoothRoundedRect(rect, radius, color);

    public void FillCircle(Vector2 centre, float radius, RgbaColor color) => SmoothDisc(centre, radius, color);

    public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var pixelSize = size * _scale;
        var (font, _) = fonts.Get(pixelSize);
        RL.DrawTextEx(font, text, ToWindow(topLeft), pixelSize, Spacing(pixelSize), ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        // Empty text keeps its line height, with no width.
        if (string.IsNullOrEmpty(text)) return new Vector2(0, size);
        var pixelSize = MathF.Max(1f, size * _scale);
        var (font, _) = fonts.Get(pixelSize);
        var measured = RL.MeasureTextEx(font, text, pixelSize, Spacing(pixelSize));
        return measured / _scale;
    }

    /// <summary>
    /// Shared by drawing and measuring, so measured widths match what is drawn.
    /// </summary>
    private static float Spacing(float pixelSize) => pixelSize * 0.02f;

    private Vector2 ToWindow(Vector2 p) => _offset + (p * _scale);

    private Rectangle ToWindow(RectangleF r) =>
        new(_offset.X + (r.X * _scale), _offset.Y + (r.Y * _scale), r.Width * _scale, r.Height * _scale);

    private static Raylib_cs.Color ToRaylib(RgbaColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
