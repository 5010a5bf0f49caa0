namespace Dayfarer.Game.Systems.Inventory;

/// <summary>The look of one tier on the inventory screens: sprite ids.</summary>
public sealed class TypeArgs
{
    public string? BackgroundIcon { get; set; }

    public string? LevelBgIcon { get; set; }

    public string? HeaderSprite { get; set; }

    public string? TypeSprite { get; set; }

    public string? ProgressSprite { get; set; }

    public Dictionary<InventoryItemTypeEnum, string>? ItemTypeBgIcon { get; set; }

    /// <summary>The slot's background sprite for this tier, or null.</summary>
    public string? GetItemTypeIcon(InventoryItemTypeEnum slot) =>
        ItemTypeBgIcon is not null && ItemTypeBgIcon.TryGetValue(slot, out var sprite) ? sprite : null;
}
