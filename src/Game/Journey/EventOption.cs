using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey;

/// <summary>One button choice of an event or of a story button.</summary>
public sealed class EventOption
{
    public EventOption() { }

    /// <summary>A copy that keeps the name, the amount and the stat only; the rest starts empty.</summary>
    public EventOption(EventOption other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Name = other.Name;
        StatValue = other.StatValue;
        StatId = other.StatId;
    }

    public string Name { get; set; } = "";
    public string SubName { get; set; } = "";
    public int StatValue { get; set; }
    public bool Interactable { get; set; }
    public RewardStepStatModifierTypeEnum StatModifierType { get; set; }
    public ValueTypeEnum StatValueType { get; set; }
    public StatIdEnum StatId { get; set; }

    /// <summary>What a press does; several callbacks run in the order they were added.</summary>
    public Action? OnClick { get; set; }

    public void Click() => OnClick?.Invoke();
}
