/*
 * Keeps running routines in a list and resumes them from two ticks, one for updates and one for
 * the end of the frame. Start runs a body to its first yield, Arm turns that yield into a resume
 * time or frame, and IsDue tests it on later ticks before Step resumes the body.
 */
using System.Collections;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.Routines;

/// <summary>
/// Resumes routines: plain yields on the next frame's update, end-of-frame yields after drawing,
/// timed yields once their scaled or real seconds have passed. A routine stops with its component.
/// </summary>
public sealed class RoutineRunner(ILogSink log, GameTime time)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _added = [];

    public int Count => _routines.Count + _added.Count;

    public Routine Start(Component? owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A routine runs at once up to its first yield, like any call.
        if (!Step(routine, time)) return routine;
        Arm(routine, time);
        _added.Add(routine);
        return routine;
    }

    /// <summary>
    /// Only marks routines as stopped; removing them here would shift the list under a running
    /// Tick.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        }
        foreach (var r in _added)
        {
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        }
    }

    internal void TickUpdate() => Tick(endOfFrame: false);

    internal void TickEndOfFrame() => Tick(endOfFrame: true);

    private void Tick(bool endOfFrame)
    {
        // Routines started by a resumed body wait in _added until the next tick, so the list does
        // not grow during the walk.
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || !IsDue(r, time, endOfFrame)) continue;
            if (Step(r, time)) Arm(r, time);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>
    /// The 1e-9 tolerance keeps rounding in the clock from delaying a timed wait by a frame. Null
    /// and unrecognised yields use the last case.
    /// </summary>
    private static bool IsDue(Routine r, GameTime time, bool endOfFrame) => r.Waiting switch
    {
        WaitForEndOfFrame => endOfFrame,
        WaitForSeconds => !endOfFrame && time.Time + 1e-9 >= r.WaitUntilTime,
        WaitForSecondsRealtime => !endOfFrame && time.UnscaledTime + 1e-9 >= r.WaitUntilTime,
        WaitUntil until => !endOfFrame && until.Condition(),
        Routine other => !endOfFrame && !other.IsRunning,
        _ => !endOfFrame && time.FrameCount >= r.ResumeFrame,
    };

    /// <summary>
    /// Waits count from the yield: two seconds yielded at Time 10 fall due at 12, and a plain yield
    /// in frame 7 resumes no earlier than frame 8.
    /// </summary>
    private static void Arm(Routine r, GameTime time)
    {
        switch (r.Waiting)
        {
            case WaitForSeconds w: r.WaitUntilTime = time.Time + w.Seconds; break;
            case WaitForSecondsRealtime w: r.WaitUntilTime = time.UnscaledTime + w.Seconds; break;
            default: r.ResumeFrame = time.FrameCount + 1; break;
        }
    }

    private bool Step(Routine r, GameTime time)
    {
        // A destroyed or inactive owner ends the routine for good; reactivating the object does
        // not resume it.
        if (r.Owner is not null && (Component.IsNullOrDestroyed(r.Owner) || !r.Owner.GameObject.ActiveInHierarchy))
        {
            r.Stop();
            return false;
        }
        try
        {
            var alive = r.MoveNext();
            return alive;
        }
        catch (Exception e)
        {
            // The failure ends this routine alone, so Tick carries on with the others.
            log.Error($"Routine of {r.Owner?.GetType().Name ?? "no owner"} failed: {e}");
            r.Stop();
            return false;
        }
    }
}
