using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Systems.Backpack;

/// <summary>
/// The amounts of every owned currency, saved under "BACKPACK_ITEMS" after every change. A currency
/// with a cap currency is clamped to that currency's amount whenever it is set; lowering the cap
/// leaves amounts above it alone until their next set. Reading a currency without an entry makes a
/// saved 0 entry. Spends never go below 0 and never happen for a cost the balance does not cover.
/// </summary>
public sealed class BackpackStore
{
    private readonly IPreferences _preferences;
    private readonly BackpackItemLibrary _library;
    private readonly ILogSink? _log;
    private List<BackpackItemData> _items = [];

    public BackpackStore(IPreferences preferences, BackpackItemLibrary library, ILogSink? log = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _library = library ?? throw new ArgumentNullException(nameof(library));
        _log = log;
    }

    /// <summary>The entries in the order their currencies were first touched.</summary>
    public IReadOnlyList<BackpackItemData> Items => _items;

    public IPreferences Preferences => _preferences;

    public BackpackItemLibrary Library => _library;

    /// <summary>
    /// Reads the saved amounts, or on a first run grants <paramref name="defaultValues"/>. Cap
    /// currencies are granted before the currencies they cap, so a fresh ENERGY is not clamped to a
    /// MAX_ENERGY that has not been granted yet. Loading raises no change event.
    /// </summary>
    public void LoadData(IEnumerable<KeyValuePair<BackpackItemIdEnum, int>> defaultValues)
    {
        ArgumentNullException.ThrowIfNull(defaultValues);
        if (SavedData.TryLoad(_preferences, GameDataStructs.BACKPACK_ITEMS_DATA_KEY, _log, out List<BackpackItemData>? loaded) && loaded is not null)
        {
            _items = [.. loaded.Where(i => i is not null)];
            return;
        }
        _items = [];
        using var scope = _preferences.BeginScope();
        foreach (var (id, value) in CapsFirst(defaultValues.ToList())) SetValue(id, value);
    }

    public float GetBackpackItemValue(BackpackItemIdEnum id) => GetItem(id).Value;

    /// <summary>Sets the amount, clamped to the cap currency's amount, announces it and saves.</summary>
    public void SetValue(BackpackItemIdEnum id, float value)
    {
        if (!float.IsFinite(value))
        {
            _log?.Error($"Refused to set {id} to {value}: not a finite amount.");
            return;
        }
        using var scope = _preferences.BeginScope();
        var item = GetItem(id);
        item.SetValue(Capped(id, value));
        SaveData();
    }

    /// <summary>
    /// Adds <paramref name="amount"/> as an earn: clamped to the cap like any set, but an earn never
    /// lowers an amount that already stands above its cap. A negative amount lowers the currency.
    /// </summary>
    public void AddValue(BackpackItemIdEnum id, float amount)
    {
        var current = GetBackpackItemValue(id);
        var target = current + amount;
        if (amount >= 0 && Capped(id, target) < current)
        {
            // Already over the cap (the cap was lowered, or a grant passed it): keep what is owned.
            return;
        }
        SetValue(id, target);
    }

    public bool HasEnoughItem(BackpackItemIdEnum id, float cost) => GetBackpackItemValue(id) - cost >= 0;

    /// <summary>Spends <paramref name="cost"/> when the balance covers it; otherwise logs "NO MORE: " and the currency.</summary>
    public bool BuyWithItem(BackpackItemIdEnum id, float cost)
    {
        var amount = GetBackpackItemValue(id);
        if (!float.IsFinite(cost) || cost < 0)
        {
            _log?.Error($"Refused to spend {cost} {id}: a cost must be a finite amount of at least 0.");
            return false;
        }
        if (!HasEnoughItem(id, cost))
        {
            _log?.Info("NO MORE: " + id);
            return false;
        }
        SetValue(id, amount - cost);
        return true;
    }

    public ActionSignal<float> GetValueOnChangeCallback(BackpackItemIdEnum id) => GetItem(id).OnValueChanged;

    /// <summary>The owned currencies the backpack shows, in list order.</summary>
    public List<BackpackItemValueArgs> GetShowedItems() =>
        [.. _items
            .Where(i => i.Value > 0 && _library.Has(i.BackpackItemType) && _library.GetBackpackItem(i.BackpackItemType).ShowBackpack)
            .Select(i => new BackpackItemValueArgs(i.BackpackItemType, i.Value))];

    private BackpackItemData GetItem(BackpackItemIdEnum id)
    {
        foreach (var item in _items)
        {
            if (item.BackpackItemType == id) return item;
        }
        var created = new BackpackItemData(id, 0f);
        _items.Add(created);
        SaveData();
        return created;
    }

    private float Capped(BackpackItemIdEnum id, float value)
    {
        var cap = _library.GetBackpackItem(id).MaxValueItemType;
        if (cap == BackpackItemIdEnum.BLANK) return value;
        return MathF.Min(value, GetItem(cap).Value);
    }

    private void SaveData()
    {
        if (_items.Count == 0) return;
        SavedData.Save(_preferences, GameDataStructs.BACKPACK_ITEMS_DATA_KEY, _items);
    }

    private List<KeyValuePair<BackpackItemIdEnum, int>> CapsFirst(List<KeyValuePair<BackpackItemIdEnum, int>> defaults)
    {
        var caps = defaults
            .Select(d => _library.Has(d.Key) ? _library.GetBackpackItem(d.Key).MaxValueItemType : BackpackItemIdEnum.BLANK)
            .Where(c => c != BackpackItemIdEnum.BLANK)
            .ToHashSet();
        return [.. defaults.Where(d => caps.Contains(d.Key)), .. defaults.Where(d => !caps.Contains(d.Key))];
    }
}
