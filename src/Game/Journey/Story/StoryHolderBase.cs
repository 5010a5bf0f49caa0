using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Journey.Story;

/// <summary>
/// One item of the story feed's queue. Running it takes the feed for the story duration (real time);
/// then its completion handlers run and the feed plays the next holder.
/// </summary>
public abstract class StoryHolderBase
{
    public StoryHolderTypeEnum StoryHolderType { get; init; }

    public ActionSignal<StoryHolderBase> OnRunEvent { get; } = new();

    public ActionSignal<StoryHolderBase> OnCompleteEvent { get; } = new();

    /// <summary>The feed playing this holder; set when it is queued.</summary>
    internal CanvasStoryHelper? Feed { get; set; }

    public virtual void Run()
    {
        OnRunEvent.Raise(this);
        OnComplete(true);
    }

    /// <summary>Schedules <see cref="OnComplete()"/> after the story duration; the flag changes nothing.</summary>
    public virtual void OnComplete(bool withDefault) => Feed?.ScheduleComplete(this);

    public virtual void OnComplete()
    {
        OnCompleteEvent.Raise(this);
        Feed?.NextHolder();
    }
}
