using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Text;

namespace Dayfarer.Game.Journey;

/// <summary>One button choice of an event or of a story button.</summary>
public sealed class EventOption
{
    public EventOption() { }

    /// <summary>
    /// A copy of every field the table gave (the second line too, so a two-line option keeps its look);
    /// the press starts empty, because the copy's owner decides what it does.
    /// </summary>
    public EventOption(EventOption other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Name = other.Name;
        SubName = other.SubName;
        StatValue = other.StatValue;
        Interactable = other.Interactable;
        StatModifierType = other.StatModifierType;
        StatValueType = other.StatValueType;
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
