namespace Dayfarer.Game.Systems.Inventory;

/// <summary>A request for a new item of a kind and tier.</summary>
public readonly record struct ItemSaveArgs(InventoryItemIdEnum ItemId, InventoryItemTierTypeEnum Tier);
