namespace Dayfarer.Game.Journey.Events;

/// <summary>A place to rest: one button that applies the event's own stat change.</summary>
public sealed class RestEvent : DefaultEventBase
{
    public override EventIdEnum EventId => EventIdEnum.REST;

    public override void Initialize()
    {
        base.Initialize();
        PlayAnimation(EventAnimationEnum.IDLE, true);
    }
}
