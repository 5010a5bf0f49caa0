using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Bench.Systems;

/// <summary>
/// Loading the home economy from a full save, content already loaded as in a running game: the owned
/// characters and their saved stats, every currency, and an inventory of 500 levelled items with the
/// weapon slot filled (target: at most 20 ms).
/// </summary>
[MemoryDiagnoser]
public class HomeModelsLoadBenchmark
{
    private const int Items = 500;

    private readonly MemoryPreferences _preferences = new();
    private readonly MemoryLogSink _log = new();
    private BattleContent _content = null!;
    private BackpackItemLibrary _currencies = null!;
    private BackpackDefaults _defaults = null!;
    private InventoryLibrary _items = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), _log);
        _content = BattleContentLoader.Load(resources);
        _currencies = Read<BackpackItemLibrary>(resources);
        _defaults = Read<BackpackDefaults>(resources);
        _items = Read<InventoryLibrary>(resources);

        // A long-played profile: every currency owned, many levelled items, the stick equipped.
        var (_, backpack, inventory) = Load();
        foreach (var id in Enum.GetValues<BackpackItemIdEnum>().Where(i => i != BackpackItemIdEnum.BLANK)) backpack.SetValue(id, 1_000_000);
        var random = new SeededRandom(9);
        for (var i = 1; i < Items; i++)
        {
            var added = inventory.AddItem(new ItemSaveArgs(InventoryItemIdEnum.STICK, (InventoryItemTierTypeEnum)random.Range(1, 5)));
            var item = inventory.GetItem(added).Item;
            item.Level = random.Range(1, 22);
        }
        inventory.SaveInventory();
    }

    [Benchmark]
    public int LoadFullSave() => Load().Inventory.InventoryItems.Count;

    private (PlayerCharacterData Characters, BackpackStore Backpack, InventoryStore Inventory) Load()
    {
        var characters = new PlayerCharacterData(_preferences, _content, _log);
        characters.LoadData();
        var backpack = new BackpackStore(_preferences, _currencies, _log);
        backpack.LoadData(_defaults.DefaultValues);
        var inventory = new InventoryStore(_preferences, _items, backpack, characters.Composition, new SeededRandom(3), _log);
        inventory.LoadData();
        return (characters, backpack, inventory);
    }

    private static T Read<T>(ResourceStore resources) =>
        ConfigJson.Read<T>(resources.LoadText("Scriptable Objects/Configs/" + typeof(T).Name)!, typeof(T).Name)!;
}
