using System.Text;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home.Inventory;

/// <summary>Saved sticks (id, level, tier) with one in the weapon slot, and the presses that reach the inventory screens.</summary>
internal static class InventoryFixture
{
    public const int Equipped = 100;

    /// <summary>Preferences owning <paramref name="bag"/> unequipped items (ids from 101) and item 100 (level 7, RARE) in the weapon slot.</summary>
    public static MemoryPreferences Owning(int bag, float coins = 2500f, int bagLevel = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(GameDataStructs.BACKPACK_ITEMS_DATA_KEY,
            $$"""[{"backpackItemType":7,"value":30.0},{"backpackItemType":6,"value":30.0},{"backpackItemType":1,"value":{{coins}}}]""");
        var items = new StringBuilder($$"""[{"InventoryId":{{Equipped}},"Level":7,"ItemId":1,"Tier":3}""");
        for (var i = 0; i < bag; i++) items.Append($$""",{"InventoryId":{{101 + i}},"Level":{{bagLevel}},"ItemId":1,"Tier":1}""");
        prefs.SetString(GameDataStructs.INVENTORY_DATA_KEY, items.Append(']').ToString());
        prefs.SetString(GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, $$"""{"WEAPON":{{Equipped}}}""");
        return prefs;
    }

    /// <summary>Taps the bottom bar's inventory tab and lets the tab fade in.</summary>
    public static void OpenInventory(HomeGame game)
    {
        var item = game.Screen.Bar!.NavigatorButtons.OfType<HomeNavigationItemHelper>().Single(i => i.ButtonType == HomeNavigationEnum.INVENTORY);
        game.Tap(item.ParentRect!);
        game.Run(1f);
    }

    public static RectTransform Rect(Component control) => control.GetComponent<RectTransform>()!;
}
