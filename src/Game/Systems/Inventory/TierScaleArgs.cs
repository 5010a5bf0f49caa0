namespace Dayfarer.Game.Systems.Inventory;

/// <summary>The whole-number factor each tier multiplies an item's amounts and level-up cost by.</summary>
public sealed class TierScaleArgs
{
    public Dictionary<InventoryItemTierTypeEnum, int> TierScaleMap { get; set; } = [];
}
