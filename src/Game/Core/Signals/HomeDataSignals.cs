using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct BackpackItemsLoadedSignalArgs;

/// <summary>The currency store has finished loading.</summary>
public sealed class BackpackItemsLoadedSignal : Signal<BackpackItemsLoadedSignalArgs>;

public readonly record struct InventoryEquippedSavedSignalArgs;

/// <summary>The equipped items were saved.</summary>
public sealed class InventoryEquippedSavedSignal : Signal<InventoryEquippedSavedSignalArgs>;

public readonly record struct InventoryItemAddedSignalArgs(int Id);

/// <summary>An item joined the inventory, with its new id.</summary>
public sealed class InventoryItemAddedSignal : Signal<InventoryItemAddedSignalArgs>;

public readonly record struct InventoryLoadedSignalArgs;

/// <summary>The inventory has been loaded.</summary>
public sealed class InventoryLoadedSignal : Signal<InventoryLoadedSignalArgs>;

public readonly record struct InventorySavedSignalArgs;

/// <summary>The inventory was saved.</summary>
public sealed class InventorySavedSignal : Signal<InventorySavedSignalArgs>;
