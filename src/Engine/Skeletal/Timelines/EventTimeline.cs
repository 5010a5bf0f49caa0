using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal.Timelines;

/// <summary>Named moments of a clip; poses nothing, the animation state fires them as they are crossed.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly List<AnimationEvent> _events = [];

    public IReadOnlyList<AnimationEvent> Events => _events;

    public EventTimeline Add(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var at = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(at, e);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha) { }
}
