using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>
/// One item kind: its identity, tier scale, the stat lines it always gives and the advanced lines it
/// unlocks at level thresholds (kept in their authored, ascending order), and what its level-ups cost.
/// </summary>
public sealed class ItemConfig
{
    public InventoryItemIdentity Identity { get; set; } = new();

    /// <summary>The kind's own tier scale, used only when <see cref="UseDefaultTierScale"/> is off.</summary>
    public TierScaleArgs TierScaleArgs { get; set; } = new();

    public bool UseDefaultTierScale { get; set; } = true;

    public List<InventorySkill> BasicSkills { get; set; } = [];

    /// <summary>Level threshold to the stat line unlocked from that level on, thresholds ascending.</summary>
    public OrderedDictionary<int, InventorySkill> AdvancedSkillsMap { get; set; } = [];

    /// <summary>The currency a level-up is paid in.</summary>
    public BackpackItemIdEnum LevelUpCostType { get; set; }

    /// <summary>The last threshold (authored order) at or below <paramref name="currentLevel"/>; 0 when none.</summary>
    public int GetTier(int currentLevel)
    {
        var tier = 0;
        foreach (var threshold in AdvancedSkillsMap.Keys)
        {
            if (threshold <= currentLevel) tier = threshold;
        }
        return tier;
    }
}
