using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Chests;
using Dayfarer.Game.Systems.Exchange;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    public static BackpackItemLibrary BackpackItemLibrary => Load<BackpackItemLibrary>(nameof(BackpackItemLibrary));

    /// <summary>The amounts of a fresh profile, granted by the currency store on its first run.</summary>
    public static BackpackDefaults BackpackDefaults => Load<BackpackDefaults>(nameof(BackpackDefaults));

    public static InventoryLibrary InventoryLibrary => Load<InventoryLibrary>(nameof(InventoryLibrary));

    public static ExchangeConfig ExchangeConfig => Load<ExchangeConfig>(nameof(ExchangeConfig));

    public static ChestLibrary ChestLibrary => Load<ChestLibrary>(nameof(ChestLibrary));

    public static TalentLibrary TalentLibrary => Load<TalentLibrary>(nameof(TalentLibrary));

    public static LabLibrary LabLibrary => Load<LabLibrary>(nameof(LabLibrary));

    /// <summary>The side gig's extra-reward table, read and checked once.</summary>
    public static SideGigRewards SideGigRewards => LoadTable(SideGigRewards.TablePath, SideGigRewards.Read);

    /// <summary>A talent table by resource path, read and checked once.</summary>
    public static List<TalentTierData> TalentTable(string path) => LoadTable(path, TalentTableParser.ParseChecked);

    /// <summary>A table text asset read by <paramref name="read"/>; a table it refuses is bad data named by its path.</summary>
    private static T LoadTable<T>(string path, Func<string, T> read) where T : class
    {
        var context = EngineContext.Require();
        var cache = context.Service<ConfigAssetCache>();
        if (cache.TryGet(path, out T? cached)) return cached!;
        var text = context.Resources.LoadText(path) ?? throw new InvalidOperationException($"Table '{path}' is missing.");
        T table;
        try
        {
            table = read(text);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        cache.Set(path, table);
        return table;
    }
}
