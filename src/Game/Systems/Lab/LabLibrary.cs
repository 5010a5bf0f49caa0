/*
 * Holds the lab's content and checks it for mistakes in pages, prices, rewards and saved keys.
 * Validate goes through the sectors, then the shelves, then the factories, and collects problem
 * texts instead of stopping at the first, so an empty result means every check passed. The shelf
 * pass must run before the factory pass, which compares the gathered shelf keys with the
 * factories' own keys. LabBuilder turns the same lists into objects.
 */
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>The lab's content: its sectors with their shelves and factories, and the top bar's daily factory.</summary>
public sealed class LabLibrary : IConfigAsset
{
    public List<LabSectorConfig> Sectors { get; set; } = [];

    /// <summary>Backs the daily claim of the top bar; it restarts by itself so it never waits for a start button.</summary>
    public FactoryItemConfig DailyFactory { get; set; } = new();

    public IEnumerable<FactoryItemConfig> AllFactories() =>
        Sectors.SelectMany(s => s.Shelves).SelectMany(s => s.Factories).Append(DailyFactory);

    public IEnumerable<string> Validate()
    {
        var problems = new List<string>();
        var sectors = new HashSet<LabNavigationEnum>();
        foreach (var sector in Sectors)
        {
            // A blank page is reported but stays out of the set, so several blank sectors are not
            // also called duplicates.
            if (sector.Sector == LabNavigationEnum.BLANK) problems.Add("Lab: a sector needs a page (FARM, CHAMBER or LIBRARY).");
            else if (!sectors.Add(sector.Sector)) problems.Add($"Lab: sector {sector.Sector} is listed twice.");
            if (sector.Shelves.Count == 0) problems.Add($"Lab: sector {sector.Sector} has no shelf.");
        }
        foreach (var page in new[] { LabNavigationEnum.FARM, LabNavigationEnum.CHAMBER, LabNavigationEnum.LIBRARY })
        {
            if (!sectors.Contains(page)) problems.Add($"Lab: sector {page} is missing.");
        }
        var shelfKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var shelfConfig in Sectors.SelectMany(s => s.Shelves))
        {
            var shelf = shelfConfig.Shelf;
            var name = string.IsNullOrEmpty(shelf.ShelfKey) ? "(no key)" : shelf.ShelfKey;
            if (string.IsNullOrEmpty(shelf.ShelfKey)) problems.Add("Lab: a shelf needs a ShelfKey.");
            else if (!shelfKeys.Add(shelf.ShelfKey)) problems.Add($"Lab shelf {name}: the key is used twice.");
            if (!shelf.SelfUnlock && (shelf.Price <= 0 || shelf.PriceType == BackpackItemIdEnum.BLANK))
            {
                problems.Add($"Lab shelf {name}: a bought shelf needs a currency and a price of at least 1.");
            }
            if (shelfConfig.Factories.Count == 0) problems.Add($"Lab shelf {name}: it unlocks no factory.");
        }
        var dataKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var factory in AllFactories())
        {
            var key = Factory.BuildDataKey(factory, null);
            if (string.IsNullOrEmpty(factory.Name)) problems.Add($"Lab factory {key}: a factory needs a Name.");
            // Name, currency and duration form the key together, so two factories may share a
            // name, as Farm_FOOD_3600 and Farm_FOOD_7200 would.
            if (!dataKeys.Add(key)) problems.Add($"Lab factory {key}: the key is used twice.");
            // A shelf saves its unlock under its bare key, while a factory uses its data key as
            // timer id and the prefixed key for its state; a shelf key equal to either would
            // clash.
            if (shelfKeys.Contains(key) || shelfKeys.Contains(Factory.StateKeyPrefix + key)) problems.Add($"Lab factory {key}: the key collides with a shelf key.");
            problems.AddRange(Check(key, factory.Item));
        }
        // StartRequired is true when left out, so the content must turn it off here; only then
        // does Factory begin a new round after a claim.
        if (DailyFactory.Item.StartRequired) problems.Add("Lab: the daily factory must restart by itself (StartRequired false).");
        return problems;
    }

    private static IEnumerable<string> Check(string key, FactoryItem item)
    {
        if (item.Type == BackpackItemIdEnum.BLANK) yield return $"Lab factory {key}: it produces no currency.";
        if (item.CountPerClaim <= 0) yield return $"Lab factory {key}: CountPerClaim must be at least 1.";
        // 3600 passes; 90.5 is reported because its floor is 90, and NaN because it never equals
        // itself.
        if (item.Duration < 1 || item.Duration != MathF.Floor(item.Duration)) yield return $"Lab factory {key}: Duration must be whole seconds, at least 1.";
        if (item.CheckMaxValue && item.MaxValueType == BackpackItemIdEnum.BLANK) yield return $"Lab factory {key}: a capped claim needs a MaxValueType.";
    }
}

/// <summary>One lab page and its shelves, top to bottom.</summary>
public sealed class LabSectorConfig
{
    public LabNavigationEnum Sector { get; set; }

    public List<LabShelfConfig> Shelves { get; set; } = [];
}
