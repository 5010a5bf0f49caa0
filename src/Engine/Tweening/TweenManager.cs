using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// Runs the tweens of one engine context, once per frame after component updates. Tweens play on
/// the engine's scaled time unless told to ignore the time scale, start counting on the frame after
/// the one that made them, and are pooled: once the pools have grown to the peak use, making,
/// running and finishing tweens creates no garbage. Value tweens start with <see cref="DefaultEase"/>.
/// </summary>
/// <remarks>
/// New kinds of target plug in as extension methods over the generic <c>To</c> overloads, with
/// static lambdas so nothing is captured, e.g. for a canvas group's alpha:
/// <code>
/// public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
///     group.Context.Tweens.To(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);
/// </code>
/// The target given first is what <see cref="Kill(object, bool)"/> finds the tween by, and when it is a
/// destroyed component, game object or transform the tween stops quietly.
/// </remarks>
public sealed partial class TweenManager : IFrameSystem
{
    /// <summary>Tweens in play before the game sets its own capacity.</summary>
    public const int DefaultTweenCapacity = 200;

    public const int DefaultSequenceCapacity = 50;

    private readonly GameTime _time;
    private readonly ILogSink _log;
    private readonly TweenPool _pool;
    private readonly List<TweenCore> _active = [];
    private readonly List<TweenCore> _pending = [];
    private readonly List<Func<float>?> _groups = [null];
    private float[] _groupScales = [1f];
    private bool _ticking;
    private bool _dirty;
    private int _capacityWarned;

    public TweenManager(GameTime time, ILogSink log, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(random);
        _time = time;
        _log = log;
        Random = random;
        _pool = new TweenPool(this);
        TweenCapacity = DefaultTweenCapacity;
        SequenceCapacity = DefaultSequenceCapacity;
    }

    public int Order => 100;

    /// <summary>
    /// The ease every new value tween starts with: <see cref="Ease.OutQuad"/> (fast out of the start,
    /// settling into the end) unless changed. Sequences start with <see cref="Ease.Linear"/>.
    /// </summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int TweenCapacity { get; private set; }
    public int SequenceCapacity { get; private set; }

    /// <summary>Tweens and sequences alive at top level (not those placed inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var core in _active) count += IsRoot(core) ? 1 : 0;
            foreach (var core in _pending) count += IsRoot(core) ? 1 : 0;
            return count;
        }
    }

    /// <summary>Tween objects made so far, pooled or in use; stops growing once the pools cover the peak.</summary>
    public int CreatedObjects => _pool.Created;

    internal IRandomSource Random { get; }

    /// <summary>
    /// Sets how many tweens and sequences the game expects in play at most (beyond twice that a
    /// warning is logged). A few spare objects are made now; the pools grow to the peak on demand
    /// and keep what they made, so play past the peak creates nothing.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        TweenCapacity = Math.Max(0, tweens);
        SequenceCapacity = Math.Max(0, sequences);
        _pending.Capacity = Math.Max(_pending.Capacity, 64);
        _pool.Reserve(TweenCapacity, SequenceCapacity);
    }

    /// <summary>A time scale read once per frame from <paramref name="scale"/> for the tweens put in the group.</summary>
    public TweenTimeGroup AddTimeGroup(Func<float> scale)
    {
        ArgumentNullException.ThrowIfNull(scale);
        _groups.Add(scale);
        Array.Resize(ref _groupScales, _groups.Count);
        _groupScales[^1] = 1f;
        return new TweenTimeGroup(_groups.Count - 1);
    }

    /// <summary>An empty sequence to fill with <c>Append</c>, <c>Join</c>, <c>Insert</c> and callbacks.</summary>
    public Sequence Sequence() => new(Rent(sequence: true));

    /// <summary>
    /// Calls back after <paramref name="delay"/> seconds: real seconds by default, so the call comes
    /// even while the game is paused at time scale 0; with false, seconds of scaled engine time.
    /// The returned tween can be killed to cancel the call.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var core = Rent(sequence: false);
        core.Timing.Delay = Math.Max(0f, delay);
        core.Timing.IgnoreTimeScale = ignoreTimeScale;
        core.Calls.OnComplete = callback;
        return new Tween(core);
    }

    public void Tick(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        ReadGroupScales();
        var frame = time.FrameCount;
        _ticking = true;
        try
        {
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var core = _active[i];
                if (core.Killed || core.InPool || core.Parent is not null || core.Paused || core.Completed || core.CreatedFrame == frame) continue;
                if (core.IsOrphaned)
                {
                    KillQuietly(core);
                    continue;
                }
                var delta = (core.Timing.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime) * core.Timing.TimeScale * _groupScales[core.Timing.TimeGroup];
                if (delta <= 0 && core.Started) continue;
                Advance(core, core.Time + delta);
            }
        }
        finally
        {
            _ticking = false;
        }
        if (_pending.Count > 0)
        {
            _active.AddRange(_pending);
            _pending.Clear();
        }
        if (_dirty) Compact();
    }

    internal void Kill(TweenCore core, bool complete)
    {
        if (core.Killed) return;
        if (complete && !core.Completed) Step(core, StepKind.End, 0);
        if (core.Killed) return;
        var onKill = core.Calls.OnKill;
        core.MarkKilled();
        _dirty = true;
        if (onKill is null) return;
        try { onKill(); }
        catch (Exception e) { ReportCallbackFailure(e); }
    }

    internal void Complete(TweenCore core)
    {
        if (core.Killed) return;
        if (!core.Completed) Step(core, StepKind.End, 0);
        if (!core.Killed && core.Timing.AutoKill) Kill(core, complete: false);
    }

    internal void Goto(TweenCore core, float seconds)
    {
        if (core.Killed) return;
        Advance(core, Math.Max(0f, seconds));
    }

    internal int CheckedGroup(TweenTimeGroup group) =>
        group.Index >= 0 && group.Index < _groups.Count ? group.Index : throw new ArgumentOutOfRangeException(nameof(group), "No such time group.");

    /// <summary>A tween was placed in a sequence: it leaves the top-level list at the next clean-up.</summary>
    internal void OnNested() => _dirty = true;

    internal void ReportCallbackFailure(Exception e) => _log.Error($"A tween callback failed: {e}");

    internal void ReportWarning(string message) => _log.Warning(message);

    private static bool IsRoot(TweenCore core) => !core.Killed && !core.InPool && core.Parent is null;

    private TweenCore Rent(bool sequence)
    {
        var core = _pool.Rent(sequence);
        core.Reset(_time.FrameCount, DefaultEase);
        (_ticking ? _pending : _active).Add(core);
        WarnOverCapacity();
        return core;
    }

    private void Advance(TweenCore core, double time)
    {
        Step(core, StepKind.Goto, time);
        if (core.Completed && !core.Killed && core.Timing.AutoKill) Kill(core, complete: false);
    }

    /// <summary>Moves a tween, stopping it when writing its value fails (quietly when its object was destroyed).</summary>
    private void Step(TweenCore core, StepKind kind, double time)
    {
        try
        {
            if (kind == StepKind.End) core.GotoEnd(callbacks: true);
            else core.GotoTime(time, callbacks: true);
        }
        catch (Objects.ObjectDestroyedException)
        {
            KillQuietly(core);
        }
        catch (Exception e)
        {
            _log.Error($"A tween failed and was stopped: {e}");
            KillQuietly(core);
        }
    }

    private void KillQuietly(TweenCore core)
    {
        if (core.Killed) return;
        var root = core;
        while (root.Parent is not null) root = root.Parent;
        root.MarkKilled();
        _dirty = true;
    }

    private void ReadGroupScales()
    {
        for (var i = 1; i < _groups.Count; i++)
        {
            float scale;
            try { scale = _groups[i]!(); }
            catch (Exception e)
            {
                _log.Error($"A tween time group failed to give its scale: {e}");
                scale = 1f;
            }
            _groupScales[i] = float.IsNaN(scale) || scale < 0 ? 0 : scale;
        }
    }

    private void Compact()
    {
        _dirty = false;
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var core = _active[i];
            if (core.InPool) continue;
            if (core.Killed && core.Parent is null)
            {
                _pool.Return(core);
                continue;
            }
            if (core.Parent is not null) continue;
            _active[kept++] = core;
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private void WarnOverCapacity()
    {
        if (_capacityWarned > 0 || _active.Count + _pending.Count <= (TweenCapacity + SequenceCapacity) * 2) return;
        _capacityWarned = 1;
        _log.Warning($"More than twice the tween capacity ({TweenCapacity} + {SequenceCapacity}) is in play; the pools keep growing.");
    }

    private enum StepKind
    {
        Goto,
        End,
    }
}
