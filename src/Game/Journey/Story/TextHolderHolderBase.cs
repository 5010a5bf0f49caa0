namespace Dayfarer.Game.Journey.Story;

/// <summary>A holder that shows one line in the feed.</summary>
public abstract class TextHolderHolderBase : StoryHolderBase
{
    public string InfoText { get; init; } = "";

    public StoryTypeEnum RewardType { get; init; } = StoryTypeEnum.BASIC;

    public override void Run()
    {
        Feed?.AddTextHolder(this);
        OnRunEvent.Raise(this);
        OnComplete(true);
    }
}
