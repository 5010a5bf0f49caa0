using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// One animation played (or queued) on a track. Its callbacks fire during the state's update:
/// Start when it becomes current, Event for each event it crosses, Complete at its end (and at
/// every loop end when looping). An entry replaced or cleared before its end never completes.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry, AnimationEvent>? Event;
    public event Action<TrackEntry>? Complete;

    /// <summary>Fired when the entry stops being current or queued for any reason (replaced, cleared, followed).</summary>
    public event Action<TrackEntry>? End;

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }

    /// <summary>As asked when queued: positive counts from the previous entry's start, zero or less from its end.</summary>
    public float Delay { get; }

    /// <summary>Seconds this entry has played (unwrapped: a loop keeps counting).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Speed of this entry on top of the state's and the skeleton's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry fades in from the one before it (0: at once).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry that plays after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>While mixing in, the entry it fades from.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    public bool IsCurrent { get; internal set; }

    /// <summary>Replaced, cleared or followed: it will not play or fire again.</summary>
    public bool IsEnded { get; internal set; }

    /// <summary>The previous entry's track time at which this one takes over.</summary>
    internal float SwitchAt { get; set; }

    internal bool StartFired { get; set; }

    internal bool Interrupted { get; set; }

    internal bool ZeroLengthCompleted { get; set; }

    /// <summary>The time the pose is sampled at: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            if (!Loop) return MathF.Min(TrackTime, d);
            var t = TrackTime % d;
            return t < 0 ? t + d : t;
        }
    }

    /// <summary>True once a non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => $"{Animation.Name}{(Loop ? " (loop)" : "")}";
}
