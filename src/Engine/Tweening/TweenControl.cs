namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Controls and state of a tween or a sequence. A tween placed in a sequence is steered by the
/// sequence only: the controls do nothing on it, the queries answer for it.
/// </summary>
public static class TweenControl
{
    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> the value stays where it is and no
    /// completion callback runs; with it the end value is written and the completion callback runs once.
    /// </summary>
    public static void Kill<T>(this T handle, bool complete = false)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core) core.Manager.Kill(core, complete);
    }

    /// <summary>Jumps to the end (an endless tween: to the end of its loop), calls back and, by default, kills.</summary>
    public static void Complete<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core) core.Manager.Complete(core);
    }

    public static T Pause<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core) core.Paused = true;
        return handle;
    }

    public static T Play<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core) core.Paused = false;
        return handle;
    }

    public static T TogglePause<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core) core.Paused = !core.Paused;
        return handle;
    }

    /// <summary>Back to the start values, the delay waited again, playing.</summary>
    public static T Restart<T>(this T handle)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core)
        {
            core.Rewind();
            core.Paused = false;
        }
        return handle;
    }

    /// <summary>Jumps to <paramref name="seconds"/> on the tween's timeline (delay included), raising what it crosses.</summary>
    public static T Goto<T>(this T handle, float seconds, bool andPlay = false)
        where T : struct, ITweenHandle
    {
        if (Root(handle) is { } core)
        {
            core.Manager.Goto(core, seconds);
            if (andPlay && !core.Killed) core.Paused = false;
        }
        return handle;
    }

    /// <summary>True until the tween is killed (a completed tween is killed unless auto-kill was turned off).</summary>
    public static bool IsActive<T>(this T handle)
        where T : struct, ITweenHandle => handle.Core is not null;

    /// <summary>Active, not paused and not at its end (waiting out its delay counts as playing).</summary>
    public static bool IsPlaying<T>(this T handle)
        where T : struct, ITweenHandle =>
        handle.Core is { } core && !core.Completed && !(core.Parent is null ? core.Paused : IsHeld(core));

    public static bool IsComplete<T>(this T handle)
        where T : struct, ITweenHandle => handle.Core is { Completed: true };

    /// <summary>Seconds played on the tween's timeline, delay included.</summary>
    public static float Elapsed<T>(this T handle)
        where T : struct, ITweenHandle => handle.Core is { } core ? (float)core.Time : 0f;

    /// <summary>Length of one loop, or with <paramref name="includeLoops"/> delay plus all loops (infinity for endless).</summary>
    public static float Duration<T>(this T handle, bool includeLoops = false)
        where T : struct, ITweenHandle =>
        handle.Core is { } core ? (includeLoops ? (float)core.FullDuration : core.LoopDuration) : 0f;

    private static TweenCore? Root<T>(T handle)
        where T : struct, ITweenHandle => handle.Core is { Parent: null } core ? core : null;

    private static bool IsHeld(TweenCore core)
    {
        var root = core;
        while (root.Parent is not null) root = root.Parent;
        return root.Paused || root.Completed;
    }
}
