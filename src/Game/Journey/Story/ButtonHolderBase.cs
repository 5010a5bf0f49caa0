namespace Dayfarer.Game.Journey.Story;

/// <summary>A holder that switches the story buttons instead of adding a line; the buttons stay until the next button holder.</summary>
public abstract class ButtonHolderBase : StoryHolderBase
{
    public ButtonTypeEnum ButtonType { get; init; }

    /// <summary>Kept for the button set-up; nothing sets or reads it.</summary>
    public Action? DeclineOnClick { get; set; }

    public EventOption? CancelOption { get; init; }
    public EventOption? ConfirmOption { get; init; }

    public override void Run()
    {
        OnRunEvent.Raise(this);
        OnComplete(true);
        ButtonHelper.SetButtons(this);
    }
}
