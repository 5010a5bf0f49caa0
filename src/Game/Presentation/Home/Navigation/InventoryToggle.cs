using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Home.Messages;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>An inventory tab; the collectibles tab says when it opens.</summary>
public sealed class InventoryToggle : ToggleBasedNavigatorButton<InventoryNavigationEnum>
{
    protected override void LockInfo()
    {
        if (ButtonType == InventoryNavigationEnum.COLLECTIBLES) CanvasMidInfoHelper.Singleton?.ShowText(GameStructs.COLLECTIBLE_LOCK_INFO);
    }
}
