namespace Dayfarer.Game.Systems.Inventory;

/// <summary>Equipment slots. The numbers are saved, the names are the keys of the equipped-items record.</summary>
public enum InventoryItemTypeEnum
{
    BLANK = 0,
    WEAPON = 1,
    HAT = 2,
    GLASSES = 3,
    WRISTBAND = 4,
    EMPTY = 5,
}
