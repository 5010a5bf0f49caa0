/*
 * Fills one rectangle through the surface, with the colour's alpha multiplied by the drawable's
 * own Alpha.
 */
using System.Drawing;

namespace Dayfarer.Engine.Rendering;

/// <summary>A filled, optionally rounded rectangle in reference-canvas pixels.</summary>
public sealed class RectDrawable : Drawable
{
    public RectangleF Rect { get; set; }
    public float Radius { get; set; }
    public RgbaColor Color { get; set; } = RgbaColor.White;

    public override void Draw(IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(surface);
        var c = Color.WithAlpha(Color.A * Alpha);
        // A zero or negative radius takes the plain fill.
        if (Radius > 0) surface.FillRoundedRect(Rect, Radius, c);
        else surface.FillRect(Rect, c);
    }
}
