namespace Dayfarer.Game.Journey.Events;

/// <summary>
/// A peddler: two choices with percentage gains, and the deal's own price on top; the buff (accept)
/// or heal (cancel) animation plays, and only when it has finished does "Next Day" appear.
/// </summary>
public sealed class ExchangeEvent : DefaultDoubleButtonEventBase
{
    public override EventIdEnum EventId => EventIdEnum.EXCHANGE;

    public override void Initialize()
    {
        base.Initialize();
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }

    /// <summary>Waits for the deal's animation instead.</summary>
    public override void PushNextDayButton() { }

    protected override void GiveReward()
    {
        base.GiveReward();
        if (Event is { } content)
            GiveStat(new Rewards.StatRewardArgs(content.StatId, Battle.Stats.StatIdEnum.BLANK, content.StatValueType, content.ModifierType, content.StatValue));
        PlayAnimation(IsSelectConfirm ? EventAnimationEnum.BUFF_START : EventAnimationEnum.HEAL_START, false);
        PlayAnimation(EventAnimationEnum.IDLE, true, add: true);
    }

    protected override void OnAnimationComplete(EventAnimationEnum state)
    {
        if (state is not (EventAnimationEnum.BUFF_START or EventAnimationEnum.HEAL_START) || !Answered || !IsCurrent) return;
        base.PushNextDayButton();
    }
}
