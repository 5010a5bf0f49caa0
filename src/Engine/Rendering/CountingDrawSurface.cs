using System.Drawing;
using System.Numerics;

namespace Dayfarer.Engine.Rendering;

/// <summary>
/// A surface that draws nothing and counts what it is asked to draw, measuring text with
/// <see cref="FixedWidthFontMetrics"/>: for headless frame tests and benchmarks on the reference canvas.
/// </summary>
public sealed class CountingDrawSurface : IDrawSurface
{
    private readonly FixedWidthFontMetrics _metrics = new();

    /// <summary>Draw calls since it was last reset (texts included).</summary>
    public int Calls { get; set; }

    /// <summary>Texts drawn since the surface was made.</summary>
    public int Texts { get; private set; }

    public Vector2 CanvasSize { get; } = new(1080, 1920);

    public void Clear(RgbaColor color) => Calls++;

    public void FillRect(RectangleF rect, RgbaColor color) => Calls++;

    public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) => Calls++;

    public void FillCircle(Vector2 centre, float radius, RgbaColor color) => Calls++;

    public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color)
    {
        Calls++;
        Texts++;
    }

    public Vector2 MeasureText(string text, float size) => _metrics.MeasureText(text, size);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size) => _metrics.MeasureText(text, size);
}
