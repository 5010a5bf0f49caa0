namespace Dayfarer.Game.Systems.Inventory;

/// <summary>An owned item with its kind's configuration.</summary>
public readonly record struct InventoryItemArgs(InventoryItem Item, ItemConfig Config);
