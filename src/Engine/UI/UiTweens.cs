/*
 * Starts tweens on properties of UI components, such as a graphic's colour, a rectangle's size or
 * a slider's value. Each public method asks the private Tweens helper for the manager of the
 * component's own context, then hands To the component, a getter, a setter, the end value and the
 * duration. The lambdas are static and receive the component as an argument, so they capture
 * nothing and a call allocates no closure. The class keeps no state of its own.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Engine.UI;

/// <summary>
/// Tweens of the user interface: colour and alpha of images and texts, canvas-group alpha,
/// rectangle size and anchored position, scroll position and slider value. The component is the
/// target, so <c>component.KillTweens()</c> stops them.
/// </summary>
public static class UiTweens
{
    /// <summary>
    /// Alpha is part of the colour, so this and FadeTo on the same graphic overwrite each other's
    /// alpha when they run together.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, RgbaColor color, float duration) =>
        Tweens(graphic).To(graphic, static g => g.Color, static (g, c) => g.Color = c, color, duration);

    /// <summary>The alpha of the graphic's colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens(graphic).To(graphic, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens(group).To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    /// <summary>The size beyond the anchors' span (<see cref="RectTransform.SizeDelta"/>).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        Tweens(rect).To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, size, duration);

    /// <summary>
    /// The setter reads SizeDelta afresh at each step and replaces only X, so SizeYTo can run
    /// beside it: from (100, 40), a step to 120 writes (120, 40). SizeTo writes both axes and would
    /// compete with either.
    /// </summary>
    public static Tween SizeXTo(this RectTransform rect, float width, float duration) =>
        Tweens(rect).To(rect, static r => r.SizeDelta.X, static (r, v) => r.SizeDelta = r.SizeDelta with { X = v }, width, duration);

    public static Tween SizeYTo(this RectTransform rect, float height, float duration) =>
        Tweens(rect).To(rect, static r => r.SizeDelta.Y, static (r, v) => r.SizeDelta = r.SizeDelta with { Y = v }, height, duration);

    public static Tween AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Tweens(rect).To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, position, duration);

    /// <summary>
    /// Y comes from the position at the moment of each step, not from the start of the tween, so a
    /// vertical move made meanwhile is kept.
    /// </summary>
    public static Tween AnchorPosXTo(this RectTransform rect, float x, float duration) =>
        Tweens(rect).To(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration);

    public static Tween AnchorPosYTo(this RectTransform rect, float y, float duration) =>
        Tweens(rect).To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration);

    /// <summary>Vertical normalised position: 1 shows the top, 0 the bottom.</summary>
    public static Tween VerticalNormalizedPosTo(this ScrollRect scroll, float position, float duration) =>
        Tweens(scroll).To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, position, duration);

    public static Tween HorizontalNormalizedPosTo(this ScrollRect scroll, float position, float duration) =>
        Tweens(scroll).To(scroll, static s => s.HorizontalNormalizedPosition, static (s, v) => s.HorizontalNormalizedPosition = v, position, duration);

    /// <summary>
    /// Writes both axes at once, so it competes with the single-axis scroll tweens on the same
    /// ScrollRect.
    /// </summary>
    public static Tween NormalizedPosTo(this ScrollRect scroll, Vector2 position, float duration) =>
        Tweens(scroll).To(scroll, static s => s.NormalizedPosition, static (s, v) => s.NormalizedPosition = v, position, duration);

    public static Tween ValueTo(this Slider slider, float value, float duration) =>
        Tweens(slider).To(slider, static s => s.Value, static (s, v) => s.Value = v, value, duration);

    /// <summary>
    /// Runs before To is called, so a null component throws ArgumentNullException at the call and
    /// no tween is started.
    /// </summary>
    private static TweenManager Tweens(Objects.Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Context.Tweens;
    }
}
