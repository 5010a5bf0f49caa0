namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Settings and callbacks of a tween or a sequence, chained after creation:
/// <c>tweens.To(...).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>. Each returns the
/// handle it was given; on a killed handle each does nothing. Callbacks replace earlier ones.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T handle, Ease ease)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core)
        {
            core.Timing.Ease = ease;
            core.Timing.CustomEase = null;
        }
        return handle;
    }

    /// <summary>A back ease with its own overshoot (<see cref="EaseFunctions.DefaultOvershoot"/> otherwise).</summary>
    public static T SetEase<T>(this T handle, Ease ease, float overshoot)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Timing.Overshoot = overshoot;
        return handle.SetEase(ease);
    }

    /// <summary>A custom curve: progress in [0, 1] to eased progress (0 and 1 should map to 0 and 1).</summary>
    public static T SetEase<T>(this T handle, Func<float, float> curve)
        where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (handle.Core is { } core) core.Timing.CustomEase = curve;
        return handle;
    }

    /// <summary>Waits this long (once, not per loop) before the first value is read and written.</summary>
    public static T SetDelay<T>(this T handle, float seconds)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { Started: false } core) core.Timing.Delay = Math.Max(0f, seconds);
        return handle;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops without end.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core)
        {
            core.Timing.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.Timing.LoopType = loopType;
        }
        return handle;
    }

    /// <summary>The end value is an offset from the value read at the start.</summary>
    public static T SetRelative<T>(this T handle, bool relative = true)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { Started: false } core) core.Value.Relative = relative;
        return handle;
    }

    /// <summary>The object that <see cref="TweenManager.Kill(object, bool)"/> and its kin find this tween by.</summary>
    public static T SetTarget<T>(this T handle, object? target)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Target = target;
        return handle;
    }

    public static T SetId<T>(this T handle, object? id)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Id = id;
        return handle;
    }

    /// <summary>Runs on real time (the unscaled frame time) instead of the engine's scaled time.</summary>
    public static T SetIgnoreTimeScale<T>(this T handle, bool ignoreTimeScale = true)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Timing.IgnoreTimeScale = ignoreTimeScale;
        return handle;
    }

    /// <summary>This tween's own speed factor, on top of its time and its group.</summary>
    public static T SetTimeScale<T>(this T handle, float timeScale)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Timing.TimeScale = Math.Max(0f, timeScale);
        return handle;
    }

    /// <summary>Runs at the time scale of a group made with <see cref="TweenManager.AddTimeGroup"/>.</summary>
    public static T SetTimeGroup<T>(this T handle, TweenTimeGroup group)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Timing.TimeGroup = core.Manager.CheckedGroup(group);
        return handle;
    }

    /// <summary>With false, a completed tween stays (paused at its end) until killed, and can be restarted.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Timing.AutoKill = autoKill;
        return handle;
    }

    /// <summary>Called when the tween leaves its delay, just before its first value is written.</summary>
    public static T OnStart<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Calls.OnStart = callback;
        return handle;
    }

    /// <summary>Called after each step that wrote a value.</summary>
    public static T OnUpdate<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Calls.OnUpdate = callback;
        return handle;
    }

    /// <summary>Called at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Calls.OnStepComplete = callback;
        return handle;
    }

    /// <summary>Called once when the tween reaches its end (never for endless loops unless completed by hand).</summary>
    public static T OnComplete<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Calls.OnComplete = callback;
        return handle;
    }

    /// <summary>Called when the tween is killed, by hand or after completing; not when its target was destroyed, nor inside a sequence.</summary>
    public static T OnKill<T>(this T handle, Action? callback)
        where T : struct, ITweenHandle
    {
        if (handle.Core is { } core) core.Calls.OnKill = callback;
        return handle;
    }
}
