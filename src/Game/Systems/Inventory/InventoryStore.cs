using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Inventory;

/// <summary>
/// The player's items ("INVENTORY_DATA") and which item sits in each slot ("INVENTORY_EQUIPPED_DATA",
/// −1 for an emptied slot). What the equipped items give is part of the hero's saved stats: every
/// change of a slot or of an equipped item's level recomputes them from base, equipment and talents,
/// so equipping and taking off move a stat by exactly the item's amount. Each player action writes
/// all its keys in one preference scope.
/// </summary>
public sealed class InventoryStore : ISavedStatSource
{
    public const int NoItem = -1;

    private readonly IPreferences _preferences;
    private readonly InventoryLibrary _library;
    private readonly BackpackStore _backpack;
    private readonly SavedStatComposition? _stats;
    private readonly ILogSink? _log;
    private readonly UniqueIntGenerator _ids;
    private List<InventoryItem> _inventoryItems = [];
    private Dictionary<InventoryItemTypeEnum, int> _equippedItems = [];

    public InventoryStore(IPreferences preferences, InventoryLibrary library, BackpackStore backpack, SavedStatComposition? stats, IRandomSource random, ILogSink? log = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _library = library ?? throw new ArgumentNullException(nameof(library));
        _backpack = backpack ?? throw new ArgumentNullException(nameof(backpack));
        _stats = stats;
        _log = log;
        _ids = new UniqueIntGenerator(random ?? throw new ArgumentNullException(nameof(random)));
        _stats?.AddSource(this);
    }

    public event Action<int>? ItemAdded;

    public event Action<InventoryItemTypeEnum, int, int>? EquippedItemChanged;

    public event Action? Saved;

    public event Action? EquippedSaved;

    public InventoryLibrary Library => _library;

    public IReadOnlyList<InventoryItem> InventoryItems => _inventoryItems;

    public IReadOnlyDictionary<InventoryItemTypeEnum, int> EquippedItems => _equippedItems;

    /// <summary>
    /// Reads the items and slots; a first run is given a COMMON STICK, put into its slot, and the
    /// hero's saved stats take its amounts. Loading a saved inventory changes no stat and raises nothing.
    /// </summary>
    public void LoadData()
    {
        using var scope = _preferences.BeginScope();
        if (SavedData.TryLoad(_preferences, GameDataStructs.INVENTORY_DATA_KEY, _log, out List<InventoryItem>? items) && items is not null)
        {
            _inventoryItems = Owned(items);
            _ids.AddIds(_inventoryItems.Select(i => i.InventoryId));
        }
        else
        {
            _inventoryItems = [];
            AddItem(new ItemSaveArgs(InventoryItemIdEnum.STICK, InventoryItemTierTypeEnum.COMMON));
            SaveInventory();
        }

        if (SavedData.TryLoad(_preferences, GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, _log, out Dictionary<InventoryItemTypeEnum, int>? slots) && slots is not null)
        {
            _equippedItems = slots;
            EmptySlotsOfUnownedItems();
            return;
        }
        _equippedItems = [];
        foreach (var item in _inventoryItems)
        {
            var slot = _library.GetItem(item.ItemId)?.Identity.ItemType;
            // A second item of a filled slot type stays in the bag.
            if (slot is { } s && !_equippedItems.ContainsKey(s)) _equippedItems[s] = item.InventoryId;
        }
        SaveEquipped();
        _stats?.Recompute(CharacterIdEnum.PLAYER);
    }

    // A slot naming an item the bag does not hold (a save written half-way, or edited by hand) reads
    // as empty: every view of that slot would otherwise fail looking the item up.
    private void EmptySlotsOfUnownedItems()
    {
        foreach (var (slot, id) in _equippedItems.ToArray())
        {
            if (id == NoItem || Find(id) is not null) continue;
            _log?.Warning($"Equipped {slot} item {id} is not owned; the slot is left empty.");
            _equippedItems[slot] = NoItem;
        }
    }

    /// <summary>Adds a level-1 item of the kind and tier with a new id, announces it, saves, and returns the id.</summary>
    public int AddItem(ItemSaveArgs args)
    {
        if (_library.GetItem(args.ItemId) is null) throw new ArgumentException($"Item kind {args.ItemId} has no configuration.", nameof(args));
        var item = new InventoryItem { InventoryId = _ids.GenerateUniqueInt(), Level = 1, ItemId = args.ItemId, Tier = args.Tier, Owner = this };
        _inventoryItems.Add(item);
        ItemAdded?.Invoke(item.InventoryId);
        SaveInventory();
        return item.InventoryId;
    }

    /// <summary>Adds one item per default template of the library.</summary>
    public void ClaimFirstItems()
    {
        using var scope = _preferences.BeginScope();
        foreach (var template in _library.DefaultItems) AddItem(template);
    }

    /// <summary>
    /// Puts <paramref name="inventoryId"/> (−1 for none) into <paramref name="slot"/>, recomputes the
    /// hero's saved stats, announces the change and saves the slots. An id that is not owned, or an item
    /// of another slot type, is refused.
    /// </summary>
    public void EquipItem(InventoryItemTypeEnum slot, int inventoryId)
    {
        if (inventoryId != NoItem)
        {
            var item = Find(inventoryId);
            if (item is null || _library.GetItem(item.ItemId)?.Identity.ItemType != slot)
            {
                _log?.Error($"Refused to put item {inventoryId} into {slot}: {(item is null ? "no such item is owned" : "it belongs to another slot")}.");
                return;
            }
        }
        var previous = GetEquippedItem(slot);
        using (_preferences.BeginScope())
        {
            _equippedItems[slot] = inventoryId;
            _stats?.Recompute(CharacterIdEnum.PLAYER);
            EquippedItemChanged?.Invoke(slot, previous, inventoryId);
            SaveEquipped();
        }
    }

    public void UnEquipItem(InventoryItemTypeEnum slot) => EquipItem(slot, NoItem);

    public InventoryItemArgs GetItem(int inventoryId)
    {
        var item = Find(inventoryId) ?? throw new KeyNotFoundException($"No owned item has id {inventoryId}.");
        return new InventoryItemArgs(item, item.Config());
    }

    public int GetEquippedItem(InventoryItemTypeEnum slot) => _equippedItems.TryGetValue(slot, out var id) ? id : NoItem;

    public IEnumerable<int> GetInventoryWithoutEquipped() => _inventoryItems.Where(i => !IsEquipped(i.InventoryId)).Select(i => i.InventoryId);

    public bool IsEquipped(int inventoryId) => inventoryId != NoItem && _equippedItems.ContainsValue(inventoryId);

    public void SaveInventory()
    {
        SavedData.Save(_preferences, GameDataStructs.INVENTORY_DATA_KEY, _inventoryItems);
        Saved?.Invoke();
    }

    /// <summary>What the equipped items give the hero at their current levels.</summary>
    public void AddStats(CharacterIdEnum characterId, IDictionary<StatIdEnum, float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        if (characterId != CharacterIdEnum.PLAYER) return;
        foreach (var id in _equippedItems.Values.Distinct())
        {
            var item = Find(id);
            var config = item is null ? null : _library.GetItem(item.ItemId);
            if (item is null || config is null) continue;
            foreach (var (skill, amount) in ItemFormulas.Amounts(config, item.Level, _library.GetTierScale(config, item.Tier)))
            {
                totals[skill.StatId] = (totals.TryGetValue(skill.StatId, out var total) ? total : 0f) + amount;
            }
        }
    }

    internal void Equip(InventoryItem item)
    {
        var slot = item.Config().Identity.ItemType;
        // Equipping the item already in the slot used to add its amounts a second time.
        if (GetEquippedItem(slot) == item.InventoryId) return;
        EquipItem(slot, item.InventoryId);
    }

    internal void UnEquip(InventoryItem item)
    {
        var slot = item.Config().Identity.ItemType;
        if (GetEquippedItem(slot) != item.InventoryId) return;
        EquipItem(slot, NoItem);
    }

    internal bool CanLevelUp(InventoryItem item) =>
        item.HasLevel() && _backpack.HasEnoughItem(item.Config().LevelUpCostType, item.CalculateCost());

    /// <summary>Pays, raises the level, recomputes the stats when the item is equipped, and saves: all or nothing.</summary>
    internal void LevelUp(InventoryItem item)
    {
        if (!item.HasLevel()) return;
        var config = item.Config();
        var cost = item.CalculateCost();
        if (!_backpack.HasEnoughItem(config.LevelUpCostType, cost)) return;
        using var scope = _preferences.BeginScope();
        if (!_backpack.BuyWithItem(config.LevelUpCostType, cost)) return;
        item.Level++;
        if (IsEquipped(item.InventoryId)) _stats?.Recompute(CharacterIdEnum.PLAYER);
        SaveInventory();
    }

    private InventoryItem? Find(int inventoryId) => _inventoryItems.Find(i => i.InventoryId == inventoryId);

    private void SaveEquipped()
    {
        SavedData.Save(_preferences, GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, _equippedItems);
        EquippedSaved?.Invoke();
    }

    private List<InventoryItem> Owned(List<InventoryItem> loaded)
    {
        var owned = new List<InventoryItem>();
        foreach (var item in loaded)
        {
            if (item is null) continue;
            if (item.InventoryId < 0 || owned.Exists(o => o.InventoryId == item.InventoryId))
            {
                _log?.Warning($"Saved item {item.InventoryId} has an id that is negative or taken; it is kept under a new id.");
                item.InventoryId = _ids.GenerateUniqueInt();
            }
            if (item.Level < 1) item.Level = 1;
            item.Owner = this;
            owned.Add(item);
        }
        return owned;
    }
}
