using System.Numerics;

namespace Dayfarer.Engine.Tweening;

/// <summary>
/// The pooled state of one tween or sequence. Handles (<see cref="Tween"/>, <see cref="Sequence"/>)
/// remember the <see cref="Version"/> they were made for, so a handle kept after its tween was
/// killed and the object reused does nothing instead of steering someone else's tween.
/// </summary>
internal sealed partial class TweenCore(TweenManager manager, bool isSequence)
{
    /// <summary>Time within this of an end counts as the end, so summed frame steps do not miss it.</summary>
    public const double Epsilon = 1e-5;

    public readonly TweenManager Manager = manager;
    public readonly bool IsSequence = isSequence;
    public readonly List<SequenceItem> Items = [];

    public int Version;
    public bool InPool;
    public long CreatedFrame;
    public TweenCore? Parent;

    public bool Killed;
    public bool Paused;
    public bool Started;
    public bool Completed;
    public double Time;

    // Settings by kind, each reset with one assignment when a pooled object is reused.
    public TweenTiming Timing;
    public TweenCallbacks Calls;
    public TweenValueSettings Value;
    public ShakeSettings Shake;
    public PathSettings Path;
    public object? Target;
    public object? Id;

    public float SequenceDuration;

    /// <summary>Length of one loop: the duration, or for a sequence the end of its last item.</summary>
    public float LoopDuration => IsSequence ? SequenceDuration : Timing.Duration;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Timing.Loops < 0 ? double.PositiveInfinity : Timing.Delay + ((double)LoopDuration * Timing.Loops);

    /// <summary>True when the target or the written object was destroyed: the tween must stop without a word.</summary>
    public bool IsOrphaned => TweenTargets.IsGone(Target) || (!ReferenceEquals(Value.Subject, Target) && TweenTargets.IsGone(Value.Subject));

    /// <summary>Clears everything a previous use left and sets the defaults of a fresh tween.</summary>
    public void Reset(long frame, Ease defaultEase)
    {
        InPool = false;
        CreatedFrame = frame;
        Parent = null;
        Killed = Paused = Started = Completed = false;
        Time = 0;
        Timing = TweenTiming.Fresh(IsSequence ? Ease.Linear : defaultEase);
        Calls = default;
        Value = default;
        Shake = default;
        Path = default;
        Target = Id = null;
        SequenceDuration = 0;
        Items.Clear();
        _sequenceTime = -1;
        _lastItemAt = 0;
        _shakeIndex = -1;
    }

    /// <summary>Drops the references a pooled object would otherwise keep alive.</summary>
    public void Release()
    {
        InPool = true;
        Parent = null;
        Target = Id = null;
        Timing.CustomEase = null;
        Calls = default;
        Value = default;
        Path = default;
        Items.Clear();
    }

    /// <summary>Marks this tween (and what it holds) dead; its handles stop working at once.</summary>
    public void MarkKilled()
    {
        Killed = true;
        Version++;
        foreach (var item in Items)
        {
            if (item.Child is { Killed: false } child) child.MarkKilled();
        }
    }

    private void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Manager.ReportCallbackFailure(e); }
    }
}
