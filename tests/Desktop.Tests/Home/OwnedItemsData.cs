using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Desktop.Tests.Home;

/// <summary>
/// Saved data of a player some days in: coins to spend, a rare stick in hand and a bag of sticks of
/// every tier and level, so the inventory, item and stat screens have something to show.
/// </summary>
internal static class OwnedItemsData
{
    public const int EquippedId = 100;

    public static MemoryPreferences Create()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(GameDataStructs.BACKPACK_ITEMS_DATA_KEY,
            """[{"backpackItemType":7,"value":30.0},{"backpackItemType":6,"value":30.0},{"backpackItemType":1,"value":2500.0},{"backpackItemType":5,"value":10.0}]""");
        prefs.SetString(GameDataStructs.INVENTORY_DATA_KEY,
            $$"""
            [{"InventoryId":{{EquippedId}},"Level":7,"ItemId":1,"Tier":3},
             {"InventoryId":101,"Level":1,"ItemId":1,"Tier":1},
             {"InventoryId":102,"Level":4,"ItemId":1,"Tier":2},
             {"InventoryId":103,"Level":12,"ItemId":1,"Tier":4},
             {"InventoryId":104,"Level":2,"ItemId":1,"Tier":1},
             {"InventoryId":105,"Level":6,"ItemId":1,"Tier":3},
             {"InventoryId":106,"Level":21,"ItemId":1,"Tier":2}]
            """);
        prefs.SetString(GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, $$"""{"WEAPON":{{EquippedId}}}""");
        return prefs;
    }
}
