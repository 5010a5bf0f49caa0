using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>One stat line of an item kind: the stat it raises and its amount at the first level.</summary>
public sealed class InventorySkill
{
    public StatIdEnum StatId { get; set; }

    public float FirstValue { get; set; }
}
