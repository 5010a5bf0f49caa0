using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey;

/// <summary>What an event row offers: up to two options and the event's own stat change.</summary>
public class EventContentBase
{
    public EventOption? CancelOption { get; init; }
    public EventOption? AcceptOption { get; init; }
    public StatIdEnum StatId { get; init; }
    public StatIdEnum PercentStatId { get; init; }
    public ValueTypeEnum StatValueType { get; init; }
    public RewardStepStatModifierTypeEnum ModifierType { get; init; }
    public int StatValue { get; init; }
}
