using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>A slot's item changed: the id before (−1 for none) and after (−1 for emptied).</summary>
public readonly record struct InventoryEquippedItemChangedSignalArgs(InventoryItemTypeEnum InventoryItemType, int PreItemId, int NextItemId);

/// <summary>An equipment slot took another item or was emptied.</summary>
public sealed class InventoryEquippedItemChangedSignal : Signal<InventoryEquippedItemChangedSignalArgs>;
