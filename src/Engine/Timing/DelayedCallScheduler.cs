/*
 * Counts frame time for pending callbacks and runs each one whose delay is reached. Schedule
 * stamps a call with the current frame and adds it to _calls. Tick advances the calls, gathers the
 * due ones in _due and only then invokes them, so a callback can call Schedule without changing
 * the list being walked.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;

namespace Dayfarer.Engine.Timing;

/// <summary>Calls a callback once after a delay of scaled (engine) or real seconds, on the main loop.</summary>
public sealed class DelayedCallScheduler(ILogSink log, GameTime clock) : IFrameSystem
{
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];

    public int Order => 100;

    public int PendingCount => _calls.Count;

    public DelayedCall Schedule(float seconds, Action callback, bool ignoreTimeScale)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var call = new DelayedCall(seconds, callback, ignoreTimeScale) { CreatedFrame = clock.FrameCount };
        _calls.Add(call);
        return call;
    }

    public void Tick(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        if (_calls.Count == 0) return;
        foreach (var call in _calls)
        {
            // A call made during this frame starts counting from the next one.
            if (call.IsCancelled || call.CreatedFrame == time.FrameCount) continue;
            call.Elapsed += call.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
            // The small margin absorbs float rounding: a sum of 0.9999995 still fires a delay of
            // 1.
            if (call.Elapsed + 1e-6f >= call.Delay) _due.Add(call);
        }
        _calls.RemoveAll(static c => c.IsCancelled || c.IsDone);
        foreach (var call in _due)
        {
            // Removed and marked done before the callback runs, so a call that throws is logged
            // and not repeated.
            _calls.Remove(call);
            call.IsDone = true;
            try { call.Callback(); }
            catch (Exception e) { log.Error($"Delayed call failed: {e}"); }
        }
        _due.Clear();
    }
}

public sealed class DelayedCall(float delay, Action callback, bool ignoreTimeScale)
{
    public float Delay { get; } = delay;
    public bool IgnoreTimeScale { get; } = ignoreTimeScale;
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    internal float Elapsed { get; set; }
    internal long CreatedFrame { get; init; }
    internal Action Callback { get; } = callback;

    /// <summary>
    /// Only sets a flag; the entry still counts in PendingCount until a Tick drops it.
    /// </summary>
    public void Cancel() => IsCancelled = true;
}
