using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Animation;

/// <summary>
/// What a one-shot returns: its entry and three handler lists the caller fills after the call.
/// They fire later, while the skeleton updates; an entry replaced before its end never reports
/// its completion.
/// </summary>
public sealed class AnimatorCallbackArgs
{
    public AnimatorCallbackArgs(TrackEntry trackEntry)
    {
        ArgumentNullException.ThrowIfNull(trackEntry);
        TrackEntry = trackEntry;
        trackEntry.Start += OnEntryStart;
        trackEntry.Event += OnEntryEvent;
        trackEntry.Complete += OnEntryComplete;
    }

    public TrackEntry TrackEntry { get; }
    public List<Action<TrackEventArgs>> OnComplete { get; } = [];
    public List<Action<TrackEventArgs>> OnEvent { get; } = [];
    public List<Action<TrackEventArgs>> OnStart { get; } = [];

    private static void Call(List<Action<TrackEventArgs>> handlers, AnimatorArgs args)
    {
        if (handlers.Count == 0) return;
        var payload = new TrackEventArgs(args.EventType, args.TrackEntry);
        // A handler may add handlers; they wait for the next report.
        foreach (var h in handlers.ToArray()) h(payload);
    }

    private void OnEntryStart(TrackEntry entry) => Call(OnStart, new AnimatorArgs(entry, CharacterAnimationEventTypeEnum.ON_START));

    private void OnEntryEvent(TrackEntry entry, AnimationEvent e) =>
        Call(OnEvent, new AnimatorArgs(entry, CharacterAnimatorGenerics.EventNameToType(e.Name)));

    private void OnEntryComplete(TrackEntry entry) => Call(OnComplete, new AnimatorArgs(entry, CharacterAnimationEventTypeEnum.ON_COMPLETE));
}
