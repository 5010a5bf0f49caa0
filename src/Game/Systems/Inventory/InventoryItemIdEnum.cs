namespace Dayfarer.Game.Systems.Inventory;

/// <summary>Item kinds. The numbers are saved: never renumber them.</summary>
public enum InventoryItemIdEnum
{
    BLANK = 0,
    STICK = 1,
}
