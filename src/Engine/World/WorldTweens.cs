using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.World;

/// <summary>Tweens of the world pieces: camera size, renderer tint and a renderer's named float (the dissolve).</summary>
public static class WorldTweens
{
    public static Tween OrthoSizeTo(this Camera camera, float size, float duration) =>
        Tweens(camera).To(camera, static c => c.OrthographicSize, static (c, v) => c.OrthographicSize = v, size, duration);

    public static Tween TintTo(this WorldRenderer renderer, RgbaColor tint, float duration) =>
        Tweens(renderer).To(renderer, static r => r.Tint, static (r, c) => r.Tint = c, tint, duration);

    /// <summary>A named float of the renderer's properties, written at every step; unset reads as <paramref name="unsetValue"/>.</summary>
    public static Tween FloatPropertyTo(this WorldRenderer renderer, string name, float value, float duration, float unsetValue = 1f) =>
        Tweens(renderer).To(renderer, r => r.Properties.GetFloat(name, unsetValue), (r, v) => r.Properties.SetFloat(name, v), value, duration);

    private static TweenManager Tweens(Objects.Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.Context.Tweens;
    }
}
