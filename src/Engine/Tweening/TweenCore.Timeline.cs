namespace Dayfarer.Engine.Tweening;

/// <summary>The timeline: where the tween stands at a time, and the callbacks crossed on the way there.</summary>
internal sealed partial class TweenCore
{
    /// <summary>
    /// Moves to <paramref name="target"/> seconds on this tween's own timeline (delay included),
    /// writes the value there and, with <paramref name="callbacks"/>, raises what was crossed:
    /// start, loop ends, update, completion.
    /// </summary>
    public void GotoTime(double target, bool callbacks)
    {
        var full = FullDuration;
        if (target < 0) target = 0;
        if (target >= full - Epsilon) target = full;
        var previous = Time;
        Time = target;
        if (!Started)
        {
            if (target < Timing.Delay - Epsilon) return;
            Started = true;
            Startup();
            full = FullDuration;
            if (target >= full - Epsilon) Time = target = full;
            if (callbacks) Invoke(Calls.OnStart);
            if (Killed) return;
        }
        var before = CompletedLoopsAt(previous);
        var after = CompletedLoopsAt(target);
        var (loop, position) = LoopAt(target, after);
        if (IsSequence) MoveSequence(before, after, loop, position, callbacks);
        else Apply(loop, LoopDuration > 0 ? (float)(position / LoopDuration) : 1f);
        if (Killed) return;
        if (callbacks)
        {
            for (var i = before; i < after && !Killed; i++) Invoke(Calls.OnStepComplete);
            if (!Killed) Invoke(Calls.OnUpdate);
        }
        if (Killed) return;
        if (target < full)
        {
            Completed = false;
        }
        else if (!Completed)
        {
            Completed = true;
            if (callbacks) Invoke(Calls.OnComplete);
        }
    }

    /// <summary>Goes to the end (an endless tween: the end of its current loop) and completes.</summary>
    public void GotoEnd(bool callbacks)
    {
        if (Timing.Loops < 0) Timing.Loops = CompletedLoopsAt(Time) + 1;
        GotoTime(FullDuration, callbacks);
    }

    /// <summary>Back to time 0 without callbacks: values return to their start, sequences rewind every item.</summary>
    public void Rewind()
    {
        Time = 0;
        Completed = false;
        if (IsSequence)
        {
            for (var i = Items.Count - 1; i >= 0; i--) Items[i].Child?.Rewind();
            _sequenceTime = -1;
            return;
        }
        if (Started) Apply(0, 0f);
    }

    private int CompletedLoopsAt(double time)
    {
        var t = time - Timing.Delay;
        if (t < -Epsilon) return 0;
        var loopDuration = LoopDuration;
        if (loopDuration <= 0) return Timing.Loops < 0 ? 1 : Timing.Loops;
        var done = Math.Floor((t + Epsilon) / loopDuration);
        if (Timing.Loops >= 0 && done >= Timing.Loops) return Timing.Loops;
        return done >= int.MaxValue ? int.MaxValue - 1 : (int)done;
    }

    /// <summary>The loop playing at <paramref name="time"/> and the seconds into it.</summary>
    private (int Loop, double Position) LoopAt(double time, int completedLoops)
    {
        var loopDuration = LoopDuration;
        if (loopDuration <= 0) return (Math.Max(0, completedLoops - 1), 0);
        if (Timing.Loops >= 0 && completedLoops >= Timing.Loops) return (Timing.Loops - 1, loopDuration);
        var position = time - Timing.Delay - ((double)completedLoops * loopDuration);
        return (completedLoops, Math.Clamp(position, 0, loopDuration));
    }

    private bool IsBackward(int loop) => Timing.LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Eased progress within a loop; backward loops of a yoyo run the curve from its end.</summary>
    private float EasedProgress(int loop, float fraction)
    {
        var progress = IsBackward(loop) ? 1f - fraction : fraction;
        return Timing.CustomEase?.Invoke(progress) ?? EaseFunctions.Evaluate(Timing.Ease, progress, Timing.Overshoot);
    }
}
