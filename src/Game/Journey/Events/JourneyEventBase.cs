using Dayfarer.Engine.Skeletal;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Parallax;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// An event prop on the road: the party walks up to it, it plays its encounter through the story
/// feed and ends with a "Next Day" button. Only the event the journey is at reacts to presses,
/// screens and animations, and it answers one choice per visit, so a second tap or a second
/// prop of the same kind never queues a second "Next Day". After the event the prop stays on the road
/// with its parallax layer and goes back to its pool when the layer reports it out of the scene.
/// </summary>
public abstract class JourneyEventBase : PropBase
{
    private EventInfoScheme? _eventInfoScheme;
    private EventContentBase? _event;
    private SkeletonAnimation? _skeleton;
    private JourneyEventSpineModule? _spineModule;
    private LayerController? _layer;
    private bool _answered;
    private bool _nextDayPushed;

    public abstract EventIdEnum EventId { get; }

    public EventContentBase? Event => _event;

    public EventInfoScheme? EventInfoScheme => _eventInfoScheme;

    /// <summary>A choice of this visit has been taken.</summary>
    public bool Answered => _answered;

    /// <summary>This prop is the event the journey is at.</summary>
    public bool IsCurrent => JourneyEventManager.Singleton is { } manager && ReferenceEquals(manager.CurrentEvent, this);

    protected SkeletonAnimation? Skeleton => _skeleton ??= GetComponent<SkeletonAnimation>();

    /// <summary>The prop's clips by event animation name; none for a prop without a skeleton or with clips of its own naming.</summary>
    public JourneyEventSpineModule? SpineModule =>
        _spineModule ??= UsesEventAnimations && Skeleton is { IsValid: true } skeleton ? new JourneyEventSpineModule(skeleton, Context.Log) : null;

    /// <summary>False for a prop whose clips are not named like <see cref="EventAnimationEnum"/> values.</summary>
    protected virtual bool UsesEventAnimations => true;

    /// <summary>Readies the prop for this visit: the step's content, a fresh choice.</summary>
    public virtual void Initialize()
    {
        _eventInfoScheme ??= JourneyEventManager.Singleton?.GetEventInfoScheme(EventId);
        _event = JourneyEventManager.Singleton?.CurrentEventStep?.EventContentBase;
        _answered = false;
        _nextDayPushed = false;
        if (_layer is null && GetComponent<LayerController>() is { } layer)
        {
            _layer = layer;
            layer.OutOfSceneSignal.RegisterListener(OnOutOfScene, 0);
        }
        _layer?.ChangeMoveState(true);
    }

    /// <summary>The party has arrived.</summary>
    public virtual void Play() { }

    public virtual void CompleteEvent() => JourneyEventManager.Singleton?.EventOnComplete(this);

    /// <summary>Queues this visit's one "Next Day" button.</summary>
    public virtual void PushNextDayButton()
    {
        if (_nextDayPushed) return;
        _nextDayPushed = true;
        RequireFeed().PushNextDayButton(CompleteEvent);
    }

    public override void Release()
    {
        // The trip home and the camera passing by may both hand the prop back.
        if (!GameObject.ActiveSelf) return;
        base.Release();
        _layer?.ChangeMoveState(false);
    }

    /// <summary>Takes a choice for this visit; false when it is not this prop's turn or a choice was taken already.</summary>
    protected bool TryAnswer()
    {
        if (_answered || !IsCurrent) return false;
        _answered = true;
        // The choice's buttons go at once, so nothing is pressed twice while the answer plays.
        ButtonHelper.SetButtons(new ButtonHolder { StoryHolderType = StoryHolderTypeEnum.BUTTON, ButtonType = ButtonTypeEnum.BLANK });
        return true;
    }

    /// <summary>Queues one of the event's texts of <paramref name="kind"/>.</summary>
    protected void PushText(EventInfoTypeEnum kind) => RequireFeed().AddContent(new TextHolder
    {
        StoryHolderType = StoryHolderTypeEnum.CONTENT,
        RewardType = StoryTypeEnum.BASIC,
        InfoText = _eventInfoScheme?.GetRandomInfo(kind) ?? EventInfoScheme.KeyNotFound(kind),
    });

    protected void PushButtons(ButtonTypeEnum type, EventOption? confirm, EventOption? cancel = null) =>
        RequireFeed().AddContent(new ButtonHolder { StoryHolderType = StoryHolderTypeEnum.BUTTON, ButtonType = type, ConfirmOption = confirm, CancelOption = cancel });

    protected static CanvasStoryHelper RequireFeed() =>
        CanvasStoryHelper.Singleton ?? throw new InvalidOperationException("A journey event needs the story feed.");

    /// <summary>One of the prop's clips completed while it is enabled.</summary>
    protected virtual void OnAnimationComplete(EventAnimationEnum state) { }

    protected void PlayAnimation(EventAnimationEnum state, bool loop, bool add = false) => SpineModule?.PlayAnimation(state, loop, add);

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void SetActions(bool enable)
    {
        if (SpineModule is not { } module) return;
        if (enable)
        {
            module.Initialize();
            module.AnimationCompleteSignal.RegisterListener(OnAnimationComplete, 0);
        }
        else
        {
            module.Dispose();
            module.AnimationCompleteSignal.UnregisterListener(OnAnimationComplete);
        }
    }

    protected override void Update()
    {
        if (Skeleton is { } skeleton) skeleton.TimeScale = GlobalGameHelper.GameTimeScale;
    }

    private void OnOutOfScene(Empty _)
    {
        if (IsCurrent || !GameObject.ActiveSelf) return;
        Context.Log.Info("<color=yellow>" + GameObject.Name + "</color> Out Of Scene!!");
        if (Pool is not null) Release();
    }
}
