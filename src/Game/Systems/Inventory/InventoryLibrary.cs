/*
 * Holds the configured item data and answers lookups by kind, tier and slot; InventoryStore and
 * InventoryItem read scales, slots and currencies from it. Lookups differ on a miss: GetItem and
 * GetTierConfig give null, GetTypeDisplayName a placeholder text, and GetTierScale throws.
 * Validate walks the same data lazily, hands each kind to ValidateItem and yields one message per
 * problem without changing anything.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>Every item kind, the tier looks and scales, the slot names and the items a new profile owns.</summary>
public sealed class InventoryLibrary : IConfigAsset
{
    public List<ItemConfig> ItemConfigs { get; set; } = [];

    public Dictionary<InventoryItemTierTypeEnum, TypeArgs> TierMap { get; set; } = [];

    public Dictionary<InventoryItemTypeEnum, string> TypeDisplayNameMap { get; set; } = [];

    public TierScaleArgs DefaultTierScaleArgs { get; set; } = new();

    /// <summary>Templates (kind and tier) of the items a profile can be given at once.</summary>
    public List<ItemSaveArgs> DefaultItems { get; set; } = [];

    /// <summary>The first configuration of <paramref name="kind"/>, or null.</summary>
    public ItemConfig? GetItem(InventoryItemIdEnum kind) => ItemConfigs.Find(c => c.Identity.ItemId == kind);

    /// <summary>A kind drawn uniformly from the configured kinds.</summary>
    public InventoryItemIdEnum GetRandomItem(IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (ItemConfigs.Count == 0) throw new InvalidOperationException("The inventory library has no item kinds to draw from.");
        // The draw is over list entries, so a kind configured twice has two entries in it.
        return ItemConfigs[random.Range(0, ItemConfigs.Count)].Identity.ItemId;
    }

    public TypeArgs? GetTierConfig(InventoryItemTierTypeEnum tier) => TierMap.TryGetValue(tier, out var look) ? look : null;

    public string GetTypeDisplayName(InventoryItemTypeEnum slot) => TypeDisplayNameMap.TryGetValue(slot, out var name) ? name : "BLANK";

    public TierScaleArgs GetDefaultTierScale() => DefaultTierScaleArgs;

    /// <summary>The scale of <paramref name="tier"/> for <paramref name="config"/>: the library's default or the kind's own.</summary>
    public int GetTierScale(ItemConfig config, InventoryItemTierTypeEnum tier)
    {
        ArgumentNullException.ThrowIfNull(config);
        // One map is chosen as a whole: a kind with its own scale does not fall back to the
        // default for a tier it lacks, it throws below.
        var scales = config.UseDefaultTierScale ? DefaultTierScaleArgs : config.TierScaleArgs;
        return scales.TierScaleMap.TryGetValue(tier, out var scale)
            ? scale
            : throw new KeyNotFoundException($"{config.Identity.ItemId} has no tier scale for {tier}.");
    }

    public IEnumerable<string> Validate()
    {
        // BLANK is left out, so a map without a BLANK entry passes.
        var tiers = Enum.GetValues<InventoryItemTierTypeEnum>().Where(t => t != InventoryItemTierTypeEnum.BLANK).ToList();
        foreach (var tier in tiers.Where(t => !DefaultTierScaleArgs.TierScaleMap.ContainsKey(t)))
            yield return $"The default tier scale has no {tier} entry.";
        // The scale multiplies both amounts and cost, so 0 would make an item give nothing and
        // level up for free.
        foreach (var (tier, scale) in DefaultTierScaleArgs.TierScaleMap.Where(s => s.Value <= 0))
            yield return $"The default tier scale of {tier} must be positive (got {scale}).";
        // GetItem returns the first match, so settings in a later duplicate are not reached
        // through it.
        foreach (var kind in ItemConfigs.GroupBy(c => c.Identity.ItemId).Where(g => g.Count() > 1))
            yield return $"{kind.Key} is configured {kind.Count()} times.";
        foreach (var config in ItemConfigs)
        {
            foreach (var problem in ValidateItem(config, tiers)) yield return $"{config.Identity.ItemId}: {problem}";
        }
        // InventoryStore.AddItem throws for an unconfigured kind, which would stop ClaimFirstItems
        // at that template.
        foreach (var item in DefaultItems.Where(i => GetItem(i.ItemId) is null))
            yield return $"The default item {item.ItemId} has no configuration.";
        if (GetItem(InventoryItemIdEnum.STICK) is null) yield return "STICK, the first item of every profile, has no configuration.";
    }

    private static IEnumerable<string> ValidateItem(ItemConfig config, List<InventoryItemTierTypeEnum> tiers)
    {
        var identity = config.Identity;
        if (identity.ItemId == InventoryItemIdEnum.BLANK) yield return "the kind is BLANK.";
        if (identity.ItemType is InventoryItemTypeEnum.BLANK or InventoryItemTypeEnum.EMPTY) yield return $"{identity.ItemType} is not a slot.";
        if (string.IsNullOrWhiteSpace(identity.DisplayName)) yield return "no display name.";
        if (config.LevelUpCostType == BackpackItemIdEnum.BLANK) yield return "no level-up currency.";
        if (!config.UseDefaultTierScale)
        {
            // A missing tier and a scale of 0 or less give the same message.
            foreach (var tier in tiers.Where(t => !config.TierScaleArgs.TierScaleMap.TryGetValue(t, out var s) || s <= 0))
                yield return $"its own tier scale has no positive {tier} entry.";
        }
        // Starting from 0 makes 1 the lowest valid first threshold. With 5, 20, 10 the 10 is
        // reported; ItemFormulas.CanLevel reads only the last key, so that item would stop at
        // level 11 and not reach 20.
        var previous = 0;
        foreach (var threshold in config.AdvancedSkillsMap.Keys)
        {
            if (threshold <= previous) yield return $"advanced-skill threshold {threshold} must be above {previous}: thresholds ascend from 1.";
            previous = threshold;
        }
        if (config.BasicSkills.Count == 0) yield return "no basic stat line.";
    }
}
