/*
 * Maps each currency to its identity, which BackpackStore consults for the cap when it clamps a
 * set and for visibility when it lists what is owned. Validate runs lazily and yields one message
 * per problem, so a single pass can report several faults of the same entry.
 */
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Systems.Backpack;

/// <summary>Every currency's identity, by currency. Every currency the game sets or shows must be here.</summary>
public sealed class BackpackItemLibrary : IConfigAsset
{
    public Dictionary<BackpackItemIdEnum, BackpackItemConfig> BackpackItemConfigs { get; set; } = [];

    /// <summary>
    /// Throws for a currency without an entry, so BackpackStore asks Has first where it may meet
    /// one, as in GetShowedItems and CapsFirst.
    /// </summary>
    public BackpackItemIdentity GetBackpackItem(BackpackItemIdEnum type) =>
        BackpackItemConfigs.TryGetValue(type, out var config)
            ? config.BackpackItem
            : throw new KeyNotFoundException($"The currency library has no {type} entry.");

    public bool Has(BackpackItemIdEnum type) => BackpackItemConfigs.ContainsKey(type);

    public IEnumerable<string> Validate()
    {
        foreach (var id in Enum.GetValues<BackpackItemIdEnum>())
        {
            if (id == BackpackItemIdEnum.BLANK) continue;
            // Also catches a key stored with a null config, which the checks below would
            // dereference.
            if (!BackpackItemConfigs.TryGetValue(id, out var config) || config?.BackpackItem is null)
            {
                yield return $"{id}: no entry.";
                continue;
            }
            var item = config.BackpackItem;
            if (item.BackpackItemType != id) yield return $"{id}: the entry describes {item.BackpackItemType}.";
            if (string.IsNullOrWhiteSpace(item.DisplayName)) yield return $"{id}: no display name.";
            if (string.IsNullOrWhiteSpace(item.Icon)) yield return $"{id}: no icon.";
            if (string.IsNullOrWhiteSpace(item.Frame)) yield return $"{id}: no frame.";
            // A self-capped currency could never rise, since BackpackStore clamps to the cap's
            // current amount: at 5, a set to 8 stays 5.
            if (item.MaxValueItemType == id) yield return $"{id}: caps itself.";
            else if (item.MaxValueItemType != BackpackItemIdEnum.BLANK && !BackpackItemConfigs.ContainsKey(item.MaxValueItemType))
                yield return $"{id}: its cap currency {item.MaxValueItemType} has no entry.";
        }
        if (BackpackItemConfigs.ContainsKey(BackpackItemIdEnum.BLANK)) yield return "BLANK must not be a currency.";
    }
}
