using Dayfarer.Engine.Skeletal.Timelines;

namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>A named clip: timelines applied together and the events it fires, over <see cref="Duration"/> seconds.</summary>
public sealed class Animation(string name, float duration)
{
    private readonly List<Timeline> _timelines = [];

    public static Animation Empty { get; } = new("<empty>", 0f);

    public string Name { get; } = name;
    public float Duration { get; } = duration < 0 ? 0 : duration;
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>The events of the clip in time order (all event timelines together).</summary>
    public IEnumerable<AnimationEvent> Events =>
        _timelines.OfType<EventTimeline>().SelectMany(t => t.Events).OrderBy(e => e.Time);

    public Animation Add(Timeline timeline)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        _timelines.Add(timeline);
        return this;
    }

    /// <summary>Poses the skeleton at <paramref name="time"/> (already wrapped or clamped), mixed in by <paramref name="alpha"/>.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        foreach (var t in _timelines) t.Apply(skeleton, time, alpha);
    }

    public override string ToString() => Name;
}
