namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A tab's content on the inventory page.</summary>
public sealed class InventoryPageGroup : PageGroup<InventoryNavigationEnum>;
