using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Chests;
using Dayfarer.Game.Systems.Exchange;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    public static BackpackItemLibrary BackpackItemLibrary => Load<BackpackItemLibrary>(nameof(BackpackItemLibrary));

    /// <summary>The amounts of a fresh profile, granted by the currency store on its first run.</summary>
    public static BackpackDefaults BackpackDefaults => Load<BackpackDefaults>(nameof(BackpackDefaults));

    public static InventoryLibrary InventoryLibrary => Load<InventoryLibrary>(nameof(InventoryLibrary));

    public static ExchangeConfig ExchangeConfig => Load<ExchangeConfig>(nameof(ExchangeConfig));

    public static ChestLibrary ChestLibrary => Load<ChestLibrary>(nameof(ChestLibrary));
}
