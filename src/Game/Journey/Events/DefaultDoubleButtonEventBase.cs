using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// The two-choice event: each choice is a percentage gain of its own stat (the chips say so); the
/// choice taken is shown, given and followed by "Next Day".
/// </summary>
public abstract class DefaultDoubleButtonEventBase : DefaultEventBase
{
    private EventOption? _option;
    private bool _isSelectConfirm;

    /// <summary>The choice taken on this visit.</summary>
    public EventOption? Option => _option;

    public bool IsSelectConfirm => _isSelectConfirm;

    protected override void PrepareButtons()
    {
        var confirm = Choice(Event?.AcceptOption);
        var cancel = Choice(Event?.CancelOption);
        confirm.OnClick = () => Choose(confirm, true);
        cancel.OnClick = () => Choose(cancel, false);
        PushButtons(ButtonTypeEnum.CHOOSE_ONE, confirm, cancel);
    }

    protected override void GiveReward()
    {
        if (_option is not { } option) return;
        GiveStat(new StatRewardArgs(option.StatId, StatIdEnum.BLANK, ValueTypeEnum.INCREASE, RewardStepStatModifierTypeEnum.PERCENT, option.StatValue));
    }

    private void Choose(EventOption option, bool confirm)
    {
        if (!TryAnswer()) return;
        _option = option;
        _isSelectConfirm = confirm;
        Confirmed();
    }

    private static EventOption Choice(EventOption? row)
    {
        var option = Copy(row, ContinueText);
        option.StatModifierType = RewardStepStatModifierTypeEnum.PERCENT;
        option.StatValueType = ValueTypeEnum.INCREASE;
        option.Interactable = true;
        return option;
    }
}
