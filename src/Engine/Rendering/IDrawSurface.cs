using System.Drawing;
using System.Numerics;

namespace Dayfarer.Engine.Rendering;

/// <summary>
/// What a renderer can draw, in reference-canvas pixels (1080 × 1920, origin top-left, y down).
/// The window maps it to the real window; tests record or measure it.
/// </summary>
public partial interface IDrawSurface : IFontMetrics
{
    Vector2 CanvasSize { get; }

    void Clear(RgbaColor color);

    void FillRect(RectangleF rect, RgbaColor color);

    void FillRoundedRect(RectangleF rect, float radius, RgbaColor color);

    void FillCircle(Vector2 centre, float radius, RgbaColor color);

    void DrawText(string text, Vector2 topLeft, float size, RgbaColor color);
}

/// <summary>Text measurement, headless-safe: a fixed-width fake measures in tests.</summary>
public interface IFontMetrics
{
    Vector2 MeasureText(string text, float size);

    /// <summary>A part of a longer text; metrics that can measure it in place should, so laying out makes no strings.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float size) => MeasureText(text.ToString(), size);
}

/// <summary>Every glyph is 0.5 em wide and 1 em tall: stable numbers for layout tests.</summary>
public sealed class FixedWidthFontMetrics : IFontMetrics
{
    public Vector2 MeasureText(string text, float size) => new((text?.Length ?? 0) * size * 0.5f, size);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.5f, size);
}
