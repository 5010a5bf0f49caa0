using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>What an item kind is called, how it looks and which slot it fills.</summary>
public sealed class InventoryItemIdentity : IdentityWithInfoBase
{
    /// <summary>Sprite id of the item's icon.</summary>
    public string? Icon { get; set; }

    /// <summary>The slot the item is equipped in.</summary>
    public InventoryItemTypeEnum ItemType { get; set; }

    public InventoryItemIdEnum ItemId { get; set; }
}
