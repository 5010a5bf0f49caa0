namespace Dayfarer.Game.Journey;

/// <summary>A journey event and what it offers.</summary>
public sealed class EventStep(EventIdEnum eventId, EventContentBase eventContentBase) : StepBase
{
    public override StepTypeEnum StepType => StepTypeEnum.EVENT;

    public EventIdEnum EventId { get; } = eventId;

    public EventContentBase EventContentBase { get; } = eventContentBase;
}
