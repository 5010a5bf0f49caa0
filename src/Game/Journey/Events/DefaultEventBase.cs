using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// The one-button event: the opening text and the event's button; the press shows the event's text,
/// applies the event's own stat change and queues "Next Day".
/// </summary>
public abstract class DefaultEventBase : JourneyEventBase
{
    /// <summary>The label of a button whose row names none.</summary>
    public const string ContinueText = "Continue";

    public override void Play()
    {
        PushInfoText();
        PrepareButtons();
    }

    protected virtual void PushInfoText() => PushText(EventInfoTypeEnum.ENTER_INFO);

    protected virtual void PrepareButtons()
    {
        var option = Copy(Event?.AcceptOption, ContinueText);
        option.Interactable = true;
        option.OnClick = ConfirmButtonClickCallback;
        PushButtons(ButtonTypeEnum.EVENT, option);
    }

    /// <summary>The event's button was pressed.</summary>
    protected virtual void ConfirmButtonClickCallback()
    {
        if (!TryAnswer()) return;
        Confirmed();
    }

    /// <summary>What a taken choice does: the result, then "Next Day".</summary>
    protected virtual void Confirmed()
    {
        Result();
        PushNextDayButton();
    }

    protected virtual void Result()
    {
        PushText(EventInfoTypeEnum.ENTER);
        GiveReward();
    }

    protected virtual void GiveReward()
    {
        if (Event is not { } content) return;
        GiveStat(new StatRewardArgs(content.StatId, content.PercentStatId, content.StatValueType, content.ModifierType, content.StatValue));
    }

    protected static void GiveStat(StatRewardArgs args) => JourneyRewardManager.Singleton?.GiveStatReward(args);

    /// <summary>A button's copy of a row's option; a row without the option gets a plain one named <paramref name="fallbackName"/>.</summary>
    protected static EventOption Copy(EventOption? option, string fallbackName) =>
        option is null ? new EventOption { Name = fallbackName } : new EventOption(option);
}
