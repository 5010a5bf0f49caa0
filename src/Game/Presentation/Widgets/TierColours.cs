using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>Each item tier's one colour (and its deeper shade), the same as its tier badge everywhere.</summary>
public static class TierColours
{
    public static (RgbaColor Face, RgbaColor Deep) Of(InventoryItemTierTypeEnum tier) => tier switch
    {
        InventoryItemTierTypeEnum.COMMON => (ArtPalette.Grey, ArtPalette.GreyDeep),
        InventoryItemTierTypeEnum.GREAT => (ArtPalette.Heal, ArtPalette.PoisonDeep),
        InventoryItemTierTypeEnum.RARE => (ArtPalette.Shield, ArtPalette.IceDeep),
        InventoryItemTierTypeEnum.EPIC => (ArtPalette.Purple, ArtPalette.PurpleDeep),
        _ => (ArtPalette.Steel, ArtPalette.SteelDeep),
    };
}
