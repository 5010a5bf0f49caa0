/*
 * Starts alpha and colour tweens on drawables through the Tweens of the drawable's own context.
 * Each method hands over the drawable, a getter, a setter, the end value and the duration, and
 * returns the resulting tween.
 */
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Tweening;

/// <summary>Fades and colour tweens of what the renderer draws; the drawable is the target.</summary>
public static class DrawableTweens
{
    public static Tween FadeTo(this Drawable drawable, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        // The static lambdas receive the drawable as an argument, so they capture nothing and need
        // no closure per call.
        return drawable.Context.Tweens.To(drawable, static d => d.Alpha, static (d, a) => d.Alpha = a, alpha, duration);
    }

    public static Tween ColorTo(this RectDrawable rect, RgbaColor color, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.Context.Tweens.To(rect, static r => r.Color, static (r, c) => r.Color = c, color, duration);
    }

    public static Tween ColorTo(this LabelDrawable label, RgbaColor color, float duration)
    {
        ArgumentNullException.ThrowIfNull(label);
        return label.Context.Tweens.To(label, static l => l.Color, static (l, c) => l.Color = c, color, duration);
    }
}
