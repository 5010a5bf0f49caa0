using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The inventory page's tabs; leaving the page announces no page, so its screens let go.</summary>
public sealed class CanvasInventoryNavigationHelper : SubNavigator<InventoryNavigationEnum>
{
    protected override HomeNavigationEnum HomePage => HomeNavigationEnum.INVENTORY;

    protected override void Leave()
    {
        ChangePage(InventoryNavigationEnum.BLANK, false, false);
        GroupState(false);
    }

    // Entering HOME does not choose an inventory tab; opening the inventory page does.
    protected override void SceneChangeCallback(SceneTypeSignalArgs args)
    {
    }
}
