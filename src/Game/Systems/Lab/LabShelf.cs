using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>
/// A shelf of the lab: locked until bought once with its currency, then unlocked for good. The price
/// and the unlock are written together, so a crash never keeps one without the other.
/// </summary>
public sealed class LabShelf : Component
{
    private Shelf? _config;

    public event Action? LoadedEvent;

    public event Action? PurchasedEvent;

    public Shelf Config
    {
        get => _config ?? throw new InvalidOperationException($"Shelf '{GameObject.Name}' has no configuration.");
        set => _config = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ShelfData Data { get; private set; } = new();

    public bool IsUnlocked => Data.Unlock;

    public void Setup() => LoadData();

    /// <summary>Buys the shelf; nothing happens when it is already open or the price cannot be paid.</summary>
    public void Purchase()
    {
        var shelf = Config;
        if (shelf.SelfUnlock || Data.Unlock || shelf.Price < 0) return;
        var store = BackpackManager.Singleton ?? throw new InvalidOperationException("No active BackpackManager in the loaded scenes.");
        using (Context.Preferences.BeginScope())
        {
            if (!store.BuyWithItem(shelf.PriceType, shelf.Price)) return;
            Data.Unlock = true;
            SaveData();
        }
        PurchasedEvent?.Invoke();
    }

    public void LoadData()
    {
        var shelf = Config;
        if (shelf.SelfUnlock)
        {
            Data = new ShelfData { Unlock = true };
        }
        else if (SavedData.TryLoad(Context.Preferences, shelf.ShelfKey, Context.Log, out ShelfData? saved))
        {
            Data = saved!;
        }
        else
        {
            Data = new ShelfData();
            SaveData();
        }
        LoadedEvent?.Invoke();
    }

    public void SaveData()
    {
        if (Config.SelfUnlock) return;
        SavedData.Save(Context.Preferences, Config.ShelfKey, Data);
    }

    protected override void Start() => LoadData();
}
