using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// Ties playback holds to a played one-shot: a hold let go at one of its named events, and one let go
/// at its end. An entry that is replaced before its end (a counter-strike over a hit, a death over a
/// hit) never completes, so its end counts too: no hold outlives its animation. A handler that fails is
/// logged and its holds are let go, so a broken beat never stops a battle.
/// </summary>
internal sealed class AnimationBeat
{
    private readonly CharacterVisualBase _owner;
    private readonly TrackEntry _entry;
    private readonly CharacterAnimationEventTypeEnum _eventType;
    // Made once, so wiring and unwiring the entry's three events costs two delegates, not six.
    private readonly Action<TrackEntry, AnimationEvent> _onEntryEvent;
    private readonly Action<TrackEntry> _onEntryEnd;
    private PlaybackHold _eventHold;
    private PlaybackHold _endHold;
    private Action? _onEvent;
    private Action? _onEnd;
    private bool _eventSeen;
    private bool _ended;

    private AnimationBeat(CharacterVisualBase owner, TrackEntry entry, CharacterAnimationEventTypeEnum eventType)
    {
        _owner = owner;
        _entry = entry;
        _eventType = eventType;
        _onEntryEvent = OnEntryEvent;
        _onEntryEnd = OnEntryEnd;
        entry.Event += _onEntryEvent;
        entry.Complete += _onEntryEnd;
        entry.End += _onEntryEnd;
    }

    public TrackEntry Entry => _entry;

    public bool IsEnded => _ended;

    /// <summary>Watches <paramref name="args"/>' entry: <paramref name="onEvent"/> at its first <paramref name="eventType"/> event, <paramref name="onEnd"/> at its end.</summary>
    public static AnimationBeat Watch(CharacterVisualBase owner, AnimatorCallbackArgs args, CharacterAnimationEventTypeEnum eventType = CharacterAnimationEventTypeEnum.BLANK,
        PlaybackHold eventHold = default, PlaybackHold endHold = default, Action? onEvent = null, Action? onEnd = null)
    {
        var beat = new AnimationBeat(owner, args.TrackEntry, eventType)
        {
            _eventHold = eventHold,
            _endHold = endHold,
            _onEvent = onEvent,
            _onEnd = onEnd,
        };
        // Replaced already, by what its own start set off: it will report nothing more.
        if (args.TrackEntry.IsEnded) beat.OnEntryEnd(args.TrackEntry);
        return beat;
    }

    private void OnEntryEvent(TrackEntry entry, AnimationEvent e)
    {
        if (_eventSeen || _eventType == CharacterAnimationEventTypeEnum.BLANK || CharacterAnimatorGenerics.EventNameToType(e.Name) != _eventType) return;
        Event();
    }

    private void OnEntryEnd(TrackEntry entry)
    {
        if (_ended) return;
        _ended = true;
        _entry.Event -= _onEntryEvent;
        _entry.Complete -= _onEntryEnd;
        _entry.End -= _onEntryEnd;
        // The beat at the event is due at the latest when the animation is over.
        if (!_eventSeen) Event();
        var onEnd = _onEnd;
        _onEnd = null;
        Run(onEnd);
        _endHold.Release();
    }

    private void Event()
    {
        _eventSeen = true;
        var onEvent = _onEvent;
        _onEvent = null;
        Run(onEvent);
        _eventHold.Release();
    }

    private void Run(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _owner.Context.Log.Error($"The beat of '{_entry.Animation.Name}' on '{_owner.GameObject.Name}' failed; playback goes on.\n{e}");
        }
    }
}
