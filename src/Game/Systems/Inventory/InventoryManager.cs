/*
 * Runs the InventoryStore of a scene. Start builds it from the currency and character managers,
 * forwards its events to signals, loads it and then raises the loaded signal. The remaining
 * methods pass straight through to the store and throw until Start has created it.
 */
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>
/// The scene's equipment inventory. It loads when it starts, once every manager of the scene exists,
/// because a first run puts the starter item's amounts into the hero's saved stats; its changes are
/// announced on the inventory signals.
/// </summary>
public sealed class InventoryManager : SerializedMonoSingleton<InventoryManager>
{
    /// <summary>
    /// Assigned before LoadData runs, so handlers of signals raised during a first load can already
    /// use Inventory.
    /// </summary>
    private InventoryStore? _inventory;

    public InventoryStore Inventory => _inventory ?? throw new InvalidOperationException("The inventory is not loaded yet.");

    /// <summary>Whether the inventory has loaded (it does when the scene starts).</summary>
    public bool IsLoaded => _inventory is not null;

    protected override void Start()
    {
        var store = BackpackManager.Singleton ?? throw new InvalidOperationException("The inventory needs the currency store.");
        var characters = PlayerCharacterDataManager.Singleton ?? throw new InvalidOperationException("The inventory needs the owned characters.");
        _inventory = new InventoryStore(Context.Preferences, GameGenerics.InventoryLibrary, store.Backpack, characters.Composition, Context.Random, Context.Log);
        // The handlers are attached before LoadData because a first run adds the starter item and
        // saves, which raises events.
        _inventory.ItemAdded += id => SignalHub.Get<InventoryItemAddedSignal>(Context).Raise(new InventoryItemAddedSignalArgs(id));
        // Raised after the slot and stats have changed but before the slots are saved; filling an
        // empty slot with item 7 sends −1 and 7.
        _inventory.EquippedItemChanged += (slot, pre, next) =>
            SignalHub.Get<InventoryEquippedItemChangedSignal>(Context).Raise(new InventoryEquippedItemChangedSignalArgs(slot, pre, next));
        _inventory.Saved += () => SignalHub.Get<InventorySavedSignal>(Context).Raise(default);
        _inventory.EquippedSaved += () => SignalHub.Get<InventoryEquippedSavedSignal>(Context).Raise(default);
        _inventory.LoadData();
        SignalHub.Get<InventoryLoadedSignal>(Context).Raise(default);
    }

    public int AddItem(ItemSaveArgs args) => Inventory.AddItem(args);

    /// <summary>
    /// A refused item is only logged and raises no signal.
    /// </summary>
    public void EquipItem(InventoryItemTypeEnum slot, int inventoryId) => Inventory.EquipItem(slot, inventoryId);

    public void UnEquipItem(InventoryItemTypeEnum slot) => Inventory.UnEquipItem(slot);

    /// <summary>
    /// Throws for an id that is not owned, −1 included, so check the result of GetEquippedItem
    /// first.
    /// </summary>
    public InventoryItemArgs GetItem(int inventoryId) => Inventory.GetItem(inventoryId);

    public int GetEquippedItem(InventoryItemTypeEnum slot) => Inventory.GetEquippedItem(slot);

    /// <summary>
    /// The query is lazy over the live list: copy it before adding items in a loop over it.
    /// </summary>
    public IEnumerable<int> GetInventoryWithoutEquipped() => Inventory.GetInventoryWithoutEquipped();

    public bool IsEquipped(int inventoryId) => Inventory.IsEquipped(inventoryId);

    public void SaveInventory() => Inventory.SaveInventory();

    public void ClaimFirstItems() => Inventory.ClaimFirstItems();
}
