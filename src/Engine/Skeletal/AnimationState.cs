using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// Plays animations of one skeleton on numbered tracks. <see cref="Update"/> moves time on and
/// fires callbacks (entry first, then state) in the order things happened; <see cref="Apply"/>
/// poses the skeleton. Callbacks never fire from the call that set or queued an entry. What a
/// handler changes takes effect at once: an entry it replaces fires nothing more, not even the
/// end that the same long step would have reached.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    // Keeps float sums of many small steps (6 × 1/60 s) from missing a switch or an end by a hair.
    private const float Epsilon = 1e-5f;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<(Kind Kind, TrackEntry Entry, AnimationEvent? Event)> _pending = [];
    private bool _draining;

    private enum Kind
    {
        Start,
        Event,
        Complete,
        End,
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry, AnimationEvent>? Event;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;

    public SkeletonData Data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    public float TimeScale { get; set; } = 1f;

    /// <summary>Fade-in time given to every new entry that follows or replaces another.</summary>
    public float DefaultMix { get; set; }

    public int TrackCount => _tracks.Count;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    public Animation FindAnimation(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Animation '{name}' not found in '{Data.Name}'.", nameof(name));

    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, FindAnimation(animationName), loop);

    /// <summary>Plays at once: the current entry and everything queued after it end without completing.</summary>
    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var old = GetCurrent(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, 0f) { MixDuration = old is null ? 0f : DefaultMix };
        if (old is not null)
        {
            DisposeQueue(old);
            Interrupt(old);
            if (entry.MixDuration > 0) entry.MixingFrom = old;
        }
        MakeCurrent(trackIndex, entry);
        return entry;
    }

    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, FindAnimation(animationName), loop, delay);

    /// <summary>
    /// Queues after the last entry of the track (plays at once on an empty track). A positive delay
    /// counts from the previous entry's start; zero or less from its end (a looping entry's next
    /// loop end), earlier by the delay's size.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var last = GetCurrent(trackIndex);
        if (last is null) return SetAnimation(trackIndex, animation, loop);
        while (last.Next is not null) last = last.Next;
        var entry = new TrackEntry(trackIndex, animation, loop, delay) { MixDuration = DefaultMix };
        entry.SwitchAt = SwitchTime(last, delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Queues the empty animation: the track eases back to the setup pose.</summary>
    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, Animation.Empty, false, delay);
        entry.MixDuration = mixDuration;
        return entry;
    }

    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, Animation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Empties every track; what was playing or queued ends without completing.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null) return;
        DisposeQueue(current);
        Interrupt(current);
        _tracks[trackIndex] = null;
        if (!_draining) Drain();
    }

    /// <summary>Moves every track on by <paramref name="delta"/> × <see cref="TimeScale"/> seconds, then fires what happened.</summary>
    public void Update(float delta)
    {
        var dt = delta * TimeScale;
        if (dt < 0 || float.IsNaN(dt)) dt = 0;
        for (var i = 0; i < _tracks.Count; i++) UpdateTrack(i, dt);
        Drain();
    }

    /// <summary>Poses the skeleton's bones from the setup pose by the current entries (tracks in order).</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetBonesToSetupPose();
        foreach (var entry in _tracks)
        {
            if (entry is null) continue;
            var alpha = 1f;
            if (entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, from.AnimationTime, 1f);
                alpha = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
            }
            entry.Animation.Apply(skeleton, entry.AnimationTime, alpha);
        }
    }

    private static float SwitchTime(TrackEntry previous, float delay)
    {
        if (delay > 0) return delay;
        var d = previous.Animation.Duration;
        var end = d;
        if (previous.Loop && d > 0) end = (MathF.Floor((previous.TrackTime + Epsilon) / d) + 1) * d;
        return MathF.Max(0f, end + delay);
    }

    private void UpdateTrack(int index, float dt)
    {
        var current = _tracks[index];
        if (current is null) return;
        if (current.MixingFrom is not null)
        {
            current.MixTime += dt;
            if (current.MixTime >= current.MixDuration) current.MixingFrom = null;
        }
        var remaining = dt;
        while (current is not null)
        {
            var speed = MathF.Max(0f, current.TimeScale);
            var target = current.TrackTime + (remaining * speed);
            var next = current.Next;
            if (next is null || target < next.SwitchAt - Epsilon)
            {
                var from = current.TrackTime;
                current.TrackTime = target;
                Cross(current, from, target);
                Drain();
                return;
            }
            var switchAt = MathF.Max(current.TrackTime, next.SwitchAt);
            var before = current.TrackTime;
            current.TrackTime = switchAt;
            Cross(current, before, switchAt);
            if (speed > 0) remaining = MathF.Max(0f, remaining - ((switchAt - before) / speed));
            // A handler of what was just crossed may have replaced the entry: then the rest of this step is not its.
            Drain();
            if (GetCurrent(index) != current || current.Interrupted || current.Next != next) return;
            current.Next = null;
            current.IsCurrent = false;
            current.IsEnded = true;
            _pending.Add((Kind.End, current, null));
            if (next.MixDuration > 0) next.MixingFrom = current;
            MakeCurrent(index, next);
            current = next;
        }
    }

    /// <summary>Queues the events in (from, to] and each end reached, in time order.</summary>
    private void Cross(TrackEntry entry, float from, float to)
    {
        var d = entry.Animation.Duration;
        if (d <= 0)
        {
            if (!entry.StartFired) return;
            if (to > from - Epsilon && !entry.ZeroLengthCompleted)
            {
                entry.ZeroLengthCompleted = true;
                _pending.Add((Kind.Complete, entry, null));
            }
            return;
        }
        if (!entry.Loop)
        {
            QueueEvents(entry, from, MathF.Min(to, d));
            if (from < d - Epsilon && to >= d - Epsilon) _pending.Add((Kind.Complete, entry, null));
            return;
        }
        var loopStart = MathF.Floor((from + Epsilon) / d) * d;
        while (loopStart < to - Epsilon)
        {
            var localFrom = MathF.Max(0f, from - loopStart);
            var localTo = MathF.Min(to - loopStart, d);
            QueueEvents(entry, localFrom, localTo);
            if (to >= loopStart + d - Epsilon) _pending.Add((Kind.Complete, entry, null));
            loopStart += d;
            from = loopStart;
        }
    }

    private void QueueEvents(TrackEntry entry, float from, float to)
    {
        // Indexed loops: this runs every frame for every track, and interface enumerators would allocate.
        var timelines = entry.Animation.Timelines;
        for (var i = 0; i < timelines.Count; i++)
        {
            if (timelines[i] is not Timelines.EventTimeline events) continue;
            var list = events.Events;
            for (var k = 0; k < list.Count; k++)
            {
                var e = list[k];
                if (e.Time > from + Epsilon && e.Time <= to + Epsilon) _pending.Add((Kind.Event, entry, e));
            }
        }
    }

    private void MakeCurrent(int index, TrackEntry entry)
    {
        while (_tracks.Count <= index) _tracks.Add(null);
        _tracks[index] = entry;
        entry.IsCurrent = true;
        entry.TrackTime = 0;
        entry.MixTime = 0;
        entry.StartFired = true;
        _pending.Add((Kind.Start, entry, null));
    }

    private void Interrupt(TrackEntry entry)
    {
        entry.IsCurrent = false;
        entry.IsEnded = true;
        entry.Interrupted = true;
        entry.MixingFrom = null;
        _pending.Add((Kind.End, entry, null));
    }

    private void DisposeQueue(TrackEntry entry)
    {
        var next = entry.Next;
        entry.Next = null;
        while (next is not null)
        {
            next.IsEnded = true;
            next.Interrupted = true;
            var after = next.Next;
            next.Next = null;
            next = after;
        }
    }

    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            // Handlers may set or queue animations; what they cause is fired in this same pass.
            for (var i = 0; i < _pending.Count; i++)
            {
                var (kind, entry, e) = _pending[i];
                if (kind != Kind.End && entry.Interrupted) continue;
                switch (kind)
                {
                    case Kind.Start:
                        entry.RaiseStart();
                        Start?.Invoke(entry);
                        break;
                    case Kind.Event:
                        entry.RaiseEvent(e!);
                        Event?.Invoke(entry, e!);
                        break;
                    case Kind.Complete:
                        entry.RaiseComplete();
                        Complete?.Invoke(entry);
                        break;
                    case Kind.End:
                        entry.RaiseEnd();
                        End?.Invoke(entry);
                        break;
                }
            }
        }
        finally
        {
            _pending.Clear();
            _draining = false;
        }
    }
}
