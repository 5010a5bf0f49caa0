using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Tweening;

/// <summary>Value tweens over a getter and a setter, with or without a subject passed to them.</summary>
public sealed partial class TweenManager
{
    /// <summary>Tweens a float from its current value to <paramref name="endValue"/>; set a target with <c>SetTarget</c> to kill it by target.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Value(DelegateAccess<float>.Instance, getter, setter, null, TweenValue<float>.Pack(endValue), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Value(DelegateAccess<Vector2>.Instance, getter, setter, null, TweenValue<Vector2>.Pack(endValue), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Value(DelegateAccess<Vector3>.Instance, getter, setter, null, TweenValue<Vector3>.Pack(endValue), duration);

    public Tween To(Func<RgbaColor> getter, Action<RgbaColor> setter, RgbaColor endValue, float duration) =>
        Value(DelegateAccess<RgbaColor>.Instance, getter, setter, null, TweenValue<RgbaColor>.Pack(endValue), duration);

    /// <summary>
    /// Tweens a float of <paramref name="target"/>, which is handed to the getter and setter (so static
    /// lambdas capture nothing) and is the tween's target for kill-by-target and the destroyed check.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class =>
        Value(TargetAccess<TTarget, float>.Instance, getter, setter, target, TweenValue<float>.Pack(endValue), duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration)
        where TTarget : class =>
        Value(TargetAccess<TTarget, Vector2>.Instance, getter, setter, target, TweenValue<Vector2>.Pack(endValue), duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration)
        where TTarget : class =>
        Value(TargetAccess<TTarget, Vector3>.Instance, getter, setter, target, TweenValue<Vector3>.Pack(endValue), duration);

    public Tween To<TTarget>(TTarget target, Func<TTarget, RgbaColor> getter, Action<TTarget, RgbaColor> setter, RgbaColor endValue, float duration)
        where TTarget : class =>
        Value(TargetAccess<TTarget, RgbaColor>.Instance, getter, setter, target, TweenValue<RgbaColor>.Pack(endValue), duration);

    /// <summary>Tweens only the alpha of a colour; the other channels are read fresh at each write.</summary>
    public Tween Alpha(Func<RgbaColor> getter, Action<RgbaColor> setter, float endAlpha, float duration) =>
        Value(DelegateAlphaAccess.Instance, getter, setter, null, new Vector4(endAlpha, 0, 0, 0), duration);

    public Tween Alpha<TTarget>(TTarget target, Func<TTarget, RgbaColor> getter, Action<TTarget, RgbaColor> setter, float endAlpha, float duration)
        where TTarget : class =>
        Value(AlphaAccess<TTarget>.Instance, getter, setter, target, new Vector4(endAlpha, 0, 0, 0), duration);

    /// <summary>
    /// Swings a vector away along <paramref name="punch"/> and back, <paramref name="vibrato"/> times,
    /// dying away to the start value. <paramref name="elasticity"/> (0 to 1) is how far each swing back
    /// goes past the start.
    /// </summary>
    public Tween Punch<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        where TTarget : class =>
        Punch(TargetAccess<TTarget, Vector3>.Instance, getter, setter, target, new Vector4(punch, 0), duration, vibrato, elasticity);

    public Tween Punch<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
        where TTarget : class =>
        Punch(TargetAccess<TTarget, Vector2>.Instance, getter, setter, target, new Vector4(punch, 0, 0), duration, vibrato, elasticity);

    public Tween Punch<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float punch, float duration, int vibrato = 10, float elasticity = 1f)
        where TTarget : class =>
        Punch(TargetAccess<TTarget, float>.Instance, getter, setter, target, new Vector4(punch, 0, 0, 0), duration, vibrato, elasticity);

    /// <summary>
    /// Shakes a vector around its start: <paramref name="vibrato"/> moves per second of
    /// <paramref name="strength"/> (per axis), each turned about half round from the last, off by up to
    /// <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> the moves shrink to nothing.
    /// It always ends on the start value.
    /// </summary>
    public Tween Shake<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        where TTarget : class =>
        Shake(TargetAccess<TTarget, Vector3>.Instance, getter, setter, target, duration, new Vector4(strength, 0), vibrato, randomness, fadeOut);

    public Tween Shake<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        where TTarget : class =>
        Shake(TargetAccess<TTarget, Vector2>.Instance, getter, setter, target, duration, new Vector4(strength, 0, 0), vibrato, randomness, fadeOut);

    /// <summary>
    /// Moves a position along a Catmull-Rom curve from where it is through <paramref name="points"/>,
    /// each segment measured in <paramref name="resolution"/> steps for an even speed. With an
    /// <paramref name="orient"/> setter the tween can face along the path (<see cref="Tween.SetLookAhead"/>).
    /// </summary>
    public Tween Path<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, IReadOnlyList<Vector3> points, float duration, int resolution = 10, Action<TTarget, float>? orient = null)
        where TTarget : class
    {
        ArgumentNullException.ThrowIfNull(points);
        var core = Motion(TweenMotion.Path, TargetAccess<TTarget, Vector3>.Instance, getter, setter, target, duration);
        core.Path.Points = [.. points];
        core.Path.Resolution = Math.Max(1, resolution);
        core.Value.OrientSetter = orient;
        return new Tween(core);
    }

    private Tween Punch(ValueAccess access, Delegate getter, Delegate setter, object target, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        var core = Motion(TweenMotion.Punch, access, getter, setter, target, duration);
        core.Shake.Strength = punch;
        core.Shake.Vibrato = Math.Max(1, vibrato);
        core.Shake.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(core);
    }

    private Tween Shake(ValueAccess access, Delegate getter, Delegate setter, object target, float duration, Vector4 strength, int vibrato, float randomness, bool fadeOut)
    {
        var core = Motion(TweenMotion.Shake, access, getter, setter, target, duration);
        core.Shake.Strength = strength;
        core.Shake.Vibrato = Math.Max(1, vibrato);
        core.Shake.Randomness = Math.Clamp(randomness, 0f, 180f);
        core.Shake.FadeOut = fadeOut;
        return new Tween(core);
    }

    private Tween Value(ValueAccess access, Delegate getter, Delegate setter, object? target, Vector4 end, float duration)
    {
        var core = Motion(TweenMotion.Value, access, getter, setter, target, duration);
        core.Value.EndValue = end;
        return new Tween(core);
    }

    private TweenCore Motion(TweenMotion motion, ValueAccess access, Delegate getter, Delegate setter, object? target, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Rent(sequence: false);
        core.Value.Motion = motion;
        core.Value.Access = access;
        core.Value.Getter = getter;
        core.Value.Setter = setter;
        core.Value.Subject = target;
        core.Target = target;
        core.Timing.Duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        return core;
    }
}
