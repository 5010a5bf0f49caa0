/*
 * Measures the text on each draw to turn the anchor into a top-left corner, then draws with the
 * colour's alpha scaled by the drawable's.
 */
using System.Numerics;

namespace Dayfarer.Engine.Rendering;

/// <summary>One line of text centred on a point (or left-aligned) in reference-canvas pixels.</summary>
public sealed class LabelDrawable : Drawable
{
    public string Text { get; set; } = "";
    public Vector2 Anchor { get; set; }
    public float Size { get; set; } = 48f;
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public bool Centred { get; set; } = true;

    public override void Draw(IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        if (Text.Length == 0) return;
        var size = surface.MeasureText(Text, Size);
        // Centred text measuring 200 × 50 at anchor (500, 300) starts at (400, 275).
        var topLeft = Centred ? Anchor - (size / 2f) : Anchor;
        surface.DrawText(Text, topLeft, Size, Color.WithAlpha(Color.A * Alpha));
    }
}
