using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Systems.Backpack;

/// <summary>The amounts a fresh profile starts with, in the order they are granted.</summary>
public sealed class BackpackDefaults : IConfigAsset
{
    public OrderedDictionary<BackpackItemIdEnum, int> DefaultValues { get; set; } = [];

    public IEnumerable<string> Validate()
    {
        foreach (var (id, value) in DefaultValues)
        {
            if (id == BackpackItemIdEnum.BLANK) yield return "BLANK has a default amount.";
            if (value < 0) yield return $"{id}: a negative default amount ({value}).";
        }
    }
}
