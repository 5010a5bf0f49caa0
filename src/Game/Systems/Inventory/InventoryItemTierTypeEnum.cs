namespace Dayfarer.Game.Systems.Inventory;

/// <summary>Item tiers. The numbers are saved: never renumber them.</summary>
public enum InventoryItemTierTypeEnum
{
    BLANK = 0,
    COMMON = 1,
    GREAT = 2,
    RARE = 3,
    EPIC = 4,
}
