namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The inventory page's tabs.</summary>
public enum InventoryNavigationEnum
{
    BLANK = 0,
    EQUIP = 1,
    COLLECTIBLES = 2,
}
