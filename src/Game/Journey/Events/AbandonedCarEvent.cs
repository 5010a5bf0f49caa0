namespace Dayfarer.Game.Journey.Events;

/// <summary>An abandoned cart: take one of two things.</summary>
public sealed class AbandonedCarEvent : DefaultDoubleButtonEventBase
{
    public override EventIdEnum EventId => EventIdEnum.CHOOSE_ONE;

    public override void Initialize()
    {
        base.Initialize();
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }
}
