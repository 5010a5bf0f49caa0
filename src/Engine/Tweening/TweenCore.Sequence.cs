/*
 * Keeps a sequence's items sorted by start time and moves them to wherever the sequence stands.
 * While it is built, the Add methods place items or gaps and stretch SequenceDuration. During play
 * GotoTime calls MoveSequence, which finishes the loops crossed, maps the position through the
 * ease and lets MoveItems go forward or backward from _sequenceTime. Children move through their
 * own GotoTime, so nested sequences work the same way.
 */
namespace Dayfarer.Engine.Tweening;

/// <summary>Sequences: items placed on one timeline, moved together in time order.</summary>
internal sealed partial class TweenCore
{
    /// <summary>
    /// Where the items were last moved to; -1 lies before every item, so callbacks at 0 count as
    /// crossed on the first move.
    /// </summary>
    private double _sequenceTime = -1;
    private double _lastItemAt;

    public void AddChild(double at, TweenCore child, bool prepend)
    {
        if (child.Timing.Loops < 0)
        {
            Manager.ReportWarning("An endless tween cannot sit in a sequence; it plays one loop there.");
            child.Timing.Loops = 1;
        }
        // Read after the loop count is made finite, or the length would be infinite. It includes
        // the child's delay.
        var length = child.FullDuration;
        if (prepend)
        {
            Shift(length);
            at = 0;
        }
        child.Parent = this;
        child.Paused = false;
        Place(new SequenceItem(at, child, null));
        SequenceDuration = (float)Math.Max(SequenceDuration, at + length);
    }

    public void AddCallback(double at, Action callback)
    {
        Place(new SequenceItem(at, null, callback));
        SequenceDuration = (float)Math.Max(SequenceDuration, at);
    }

    public void AddInterval(float seconds, bool prepend)
    {
        if (seconds <= 0) return;
        if (prepend) Shift(seconds);
        else SequenceDuration += seconds;
    }

    /// <summary>Where the item added last begins: a joined item starts there too.</summary>
    public double LastItemAt => _lastItemAt;

    private void Place(SequenceItem item)
    {
        // Searching from the back puts an item after those with the same time: adding 1 to 0, 1,
        // 1, 2 gives index 3, so ties run in the order they were added.
        var index = Items.Count;
        while (index > 0 && Items[index - 1].At > item.At) index--;
        Items.Insert(index, item);
        _lastItemAt = item.At;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < Items.Count; i++) Items[i] = Items[i] with { At = Items[i].At + by };
        SequenceDuration += (float)by;
    }

    private void MoveSequence(int loopsBefore, int loopsAfter, int loop, double position, bool callbacks)
    {
        // Finish every loop end crossed on the way: run to that loop's end, and for a restart rewind.
        var crossedUpTo = Timing.Loops >= 0 ? Math.Min(loopsAfter, Timing.Loops - 1) : loopsAfter;
        // At most the last two crossed loops are replayed: a jump from loop 0 to 10 of an endless
        // sequence runs the items of loops 8 and 9, then moves into 10.
        var first = Math.Max(loopsBefore, crossedUpTo - 2);
        for (var crossed = first; crossed < crossedUpTo && !Killed; crossed++)
        {
            MoveItems(SequenceTimeAt(crossed, SequenceDuration), callbacks);
            if (Timing.LoopType != LoopType.Yoyo)
            {
                // Rewinding from last to first lets the earliest tween write last when several
                // drive the same value.
                for (var i = Items.Count - 1; i >= 0; i--) Items[i].Child?.Rewind();
                _sequenceTime = -1;
            }
        }
        if (!Killed) MoveItems(SequenceTimeAt(loop, position), callbacks);
    }

    /// <summary>Where on the items' timeline the sequence stands, <paramref name="position"/> seconds into a loop.</summary>
    private double SequenceTimeAt(int loop, double position)
    {
        var duration = (double)SequenceDuration;
        if (duration <= 0) return 0;
        // Linear ease skips the float conversion. In a backward loop of 4 seconds, position 1
        // gives 3.
        if (Timing.Ease == Ease.Linear && Timing.CustomEase is null) return IsBackward(loop) ? duration - position : position;
        var eased = EasedProgress(loop, (float)(position / duration));
        if (eased >= 1f) return duration;
        return Math.Clamp(eased * duration, 0, duration);
    }

    private void MoveItems(double to, bool callbacks)
    {
        var from = _sequenceTime;
        _sequenceTime = to;
        if (to >= from) MoveForward(from, to, callbacks);
        else MoveBackward(from, to, callbacks);
    }

    private void MoveForward(double from, double to, bool callbacks)
    {
        for (var i = 0; i < Items.Count && !Killed; i++)
        {
            var item = Items[i];
            if (item.Callback is not null)
            {
                // The start of the span is left out and its end included, so steps 0.9 to 1.0 to
                // 1.1 raise a callback at 1 once.
                if (callbacks && from < item.At && item.At <= to) Invoke(item.Callback);
                continue;
            }
            var child = item.Child!;
            var local = to - item.At;
            // A child not reached yet stays unstarted, so it reads its start value only when its
            // turn comes.
            if (local < 0 && !child.Started) continue;
            local = Math.Clamp(local, 0, child.FullDuration);
            // A finished child is not written again, which would overwrite a later tween of the
            // same value.
            if (child.Started && child.Time == local) continue;
            child.GotoTime(local, callbacks);
        }
    }

    private void MoveBackward(double from, double to, bool callbacks)
    {
        for (var i = Items.Count - 1; i >= 0 && !Killed; i--)
        {
            var item = Items[i];
            if (item.Callback is not null)
            {
                // Mirrors the forward span: going from 3 to 1 raises a callback at 3 but not one
                // at 1.
                if (callbacks && to < item.At && item.At <= from) Invoke(item.Callback);
                continue;
            }
            var child = item.Child!;
            if (!child.Started) continue;
            var local = Math.Clamp(to - item.At, 0, child.FullDuration);
            if (child.Time != local) child.GotoTime(local, callbacks);
        }
    }
}
