namespace Dayfarer.Game.Systems.Inventory;

/// <summary>
/// One owned item. Saved as {"InventoryId","Level","ItemId","Tier"}; the actions reach the inventory
/// that owns it, which keeps the player's saved stats in step.
/// </summary>
public sealed class InventoryItem
{
    public InventoryItem() { }

    public InventoryItem(InventoryItem other)
    {
        ArgumentNullException.ThrowIfNull(other);
        InventoryId = other.InventoryId;
        Level = other.Level;
        ItemId = other.ItemId;
        Tier = other.Tier;
    }

    /// <summary>Unique among the owned items, never negative.</summary>
    public int InventoryId { get; set; }

    public int Level { get; set; } = 1;

    public InventoryItemIdEnum ItemId { get; set; }

    public InventoryItemTierTypeEnum Tier { get; set; }

    internal InventoryStore? Owner { get; set; }

    /// <summary>Puts the item into its slot (taking off what was there); nothing when it is there already.</summary>
    public void Equip() => RequireOwner().Equip(this);

    /// <summary>Empties the item's slot when the item is in it.</summary>
    public void UnEquip() => RequireOwner().UnEquip(this);

    /// <summary>Pays the level-up and raises the level, when the item can still level and the cost is covered.</summary>
    public void LevelUp() => RequireOwner().LevelUp(this);

    public bool HasLevel() => ItemFormulas.CanLevel(Config(), Level);

    /// <summary>Whether a level-up is possible now: the item can still level and the player can pay for it.</summary>
    public bool CanLevelUp() => RequireOwner().CanLevelUp(this);

    public float CalculateCost() => ItemFormulas.LevelUpCost(GetAdvancedSkillLevel(), Scale(), Level);

    public int GetAdvancedSkillLevel() => ItemFormulas.AdvancedSkillLevel(Config(), Level);

    /// <summary>What a basic stat line of this item gives at its current level.</summary>
    public float GetUpdateValue(InventorySkill skill) => ItemFormulas.BasicAmount(skill, GetAdvancedSkillLevel(), Level, Scale());

    public ProgressArgs GetProgress() => ItemFormulas.Progress(Config(), Level);

    internal ItemConfig Config() => RequireOwner().Library.GetItem(ItemId)
        ?? throw new InvalidOperationException($"Item kind {ItemId} has no configuration.");

    internal int Scale() => RequireOwner().Library.GetTierScale(Config(), Tier);

    private InventoryStore RequireOwner() => Owner ?? throw new InvalidOperationException($"Item {InventoryId} belongs to no inventory.");
}
