using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Tests.Support;

/// <summary>Small hand-made economy content: every currency, ENERGY capped by MAX_ENERGY, FOOD hidden from the backpack.</summary>
internal static class EconomyFixtures
{
    public static BackpackItemLibrary Library()
    {
        var library = new BackpackItemLibrary();
        foreach (var id in Enum.GetValues<BackpackItemIdEnum>())
        {
            if (id == BackpackItemIdEnum.BLANK) continue;
            library.BackpackItemConfigs[id] = new BackpackItemConfig
            {
                BackpackItem = new BackpackItemIdentity
                {
                    BackpackItemType = id,
                    MaxValueItemType = id == BackpackItemIdEnum.ENERGY ? BackpackItemIdEnum.MAX_ENERGY : BackpackItemIdEnum.BLANK,
                    DisplayName = id.ToString(),
                    Icon = "icon",
                    Frame = "frame",
                    ShowBackpack = id is not (BackpackItemIdEnum.FOOD or BackpackItemIdEnum.MAX_ENERGY),
                },
            };
        }
        return library;
    }

    public static KeyValuePair<BackpackItemIdEnum, int>[] Defaults(params (BackpackItemIdEnum Id, int Value)[] values) =>
        [.. values.Select(v => KeyValuePair.Create(v.Id, v.Value))];
}
