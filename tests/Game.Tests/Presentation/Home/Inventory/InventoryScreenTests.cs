/*
 * Runs the inventory tab, the item screen and the stat details against saved preferences built by
 * Owning. Each game test boots a HomeGame from those preferences, opens the tab, and taps cells,
 * slots and buttons found by item id. Results are read both from the screens and from the managers
 * behind them, so a screen that shows a change without storing it is caught. Taps that open or
 * close a screen are followed by a run of one second, which lets it finish before the next tap.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Presentation.Home.Inventory;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Tests.Presentation.Home.Inventory.InventoryFixture;

namespace Dayfarer.Game.Tests.Presentation.Home.Inventory;

/// <summary>The equipment tab and the item screen, pressed with the pointer in the booted game.</summary>
public class InventoryScreenTests
{
    /// <summary>
    /// Up to fifteen items fill fifteen cells, and beyond that the count rounds up to a multiple of
    /// five: 16 gives 20. With 15 or 20 items the rows are already whole and there is no padding.
    /// </summary>
    [Theory]
    [InlineData(3, 15)]
    [InlineData(15, 15)]
    [InlineData(16, 20)]
    [InlineData(20, 20)]
    public void The_bag_is_padded_to_fifteen_cells_or_to_whole_rows_of_five(int bag, int cells)
    {
        using var game = new HomeGame(Owning(bag));
        OpenInventory(game);

        var grid = game.Screen.InventoryPage!.Grid;
        Assert.Equal(cells, grid.Cells.Count);
        // Bag ids run from 101 in saved order. The worn item 100 must not be among them, and
        // padding cells are filtered out by their negative id.
        Assert.Equal(Enumerable.Range(101, bag), grid.Cells.Where(c => c.ItemId >= 0).Select(c => c.ItemId));
        Assert.All(grid.Cells.Skip(bag), c => Assert.Equal(InventoryItemHolder.Padding, c.ItemId));
        Assert.All(grid.Cells.Skip(bag), c => Assert.True(c.EmptyHolder!.ActiveSelf && !c.ItemHolder!.ActiveSelf));
        Assert.Equal(cells, CanvasInventoryHelper.CompleteToNearestFive(bag));
        // Only a padded bag has an empty last cell to tap. In a full one the last cell holds an
        // item, which would open the item screen.
        if (bag == cells) return;
        game.Tap(Rect(grid.Cells[^1]));
        game.Run(1f);
        Assert.False(game.Screen.Item!.IsShown);
    }

    [Fact]
    public void Equipping_moves_the_item_into_its_slot_and_the_stat_details_show_the_new_attack()
    {
        using var game = new HomeGame(Owning(2));
        OpenInventory(game);
        var page = game.Screen.InventoryPage!;
        var item = game.Screen.Item!;
        var before = AttackShown(game);

        game.Tap(Rect(Cell(game, 101)));
        game.Run(1f);
        Assert.True(item.IsShown);
        Assert.True(item.EquipButton!.GameObject.ActiveSelf);
        Assert.False(item.UnEquipButton!.GameObject.ActiveSelf);
        game.Tap(Rect(item.EquipButton));

        Assert.False(item.EquipButton.GameObject.ActiveSelf);
        Assert.True(item.UnEquipButton.GameObject.ActiveSelf);
        Assert.Equal(101, page.Slots[InventoryItemTypeEnum.WEAPON].ItemId);
        Assert.True(page.Slots[InventoryItemTypeEnum.WEAPON].ItemHolder!.ActiveSelf);
        // Equipping is a swap: 101 leaves the bag and the stick worn until now returns to it.
        Assert.DoesNotContain(page.Grid.Cells, c => c.ItemId == 101);
        Assert.Contains(page.Grid.Cells, c => c.ItemId == Equipped);
        game.Tap(Rect(item.CloseButton!));
        game.Run(1f);

        var after = AttackShown(game);
        Assert.NotEqual(before, after);
        // The expected text comes from the saved stat through the same formatter, so the test
        // holds when the attack values are rebalanced.
        Assert.Equal(BattleGenerics.FormatNumber(SavedAttack()), after);
    }

    [Fact]
    public void Taking_off_the_worn_item_empties_its_slot_and_puts_the_item_back_in_the_bag()
    {
        using var game = new HomeGame(Owning(1));
        OpenInventory(game);
        var page = game.Screen.InventoryPage!;
        var slot = page.Slots[InventoryItemTypeEnum.WEAPON];

        game.Tap(Rect(slot));
        game.Run(1f);
        Assert.Equal(Equipped, game.Screen.Item!.ShownId);
        game.Tap(Rect(game.Screen.Item.UnEquipButton!));

        Assert.Equal(InventoryItemHolder.NoItem, slot.ItemId);
        Assert.False(slot.ItemHolder!.ActiveSelf);
        // An emptied equipment slot has its empty holder off, unlike a padding cell in the bag,
        // where it is on.
        Assert.False(slot.EmptyHolder!.ActiveSelf);
        // The item taken off comes back ahead of 101 instead of being added at the end.
        Assert.Equal([Equipped, 101], page.Grid.Cells.Where(c => c.ItemId >= 0).Select(c => c.ItemId));
        Assert.True(game.Screen.Item.EquipButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_up_shows_its_cost_pays_it_and_a_cost_out_of_reach_changes_nothing()
    {
        // A level-1 COMMON stick costs 1 × 2 × (1 + 2) = 6 coins, at level 2 it costs 8.
        using var game = new HomeGame(Owning(1, coins: 10));
        OpenInventory(game);
        var item = game.Screen.Item!;
        game.Tap(Rect(Cell(game, 101)));
        game.Run(1f);
        Assert.Equal("x6", item.CostText!.Text);

        game.Tap(Rect(item.LevelUpButton!));
        // 10 - 6 leaves 4 coins, less than the 8 the next level costs, so the cost turns to the
        // danger colour.
        Assert.Equal(4f, BackpackManager.Singleton!.GetBackpackItemValue(BackpackItemIdEnum.COIN));
        Assert.Equal(2, InventoryManager.Singleton!.GetItem(101).Item.Level);
        Assert.Equal("Lvl.2", item.InventoryItemHolder!.LevelText!.Text);
        Assert.Equal("x8", item.CostText.Text);
        Assert.Equal(ScreenPalette.Danger, item.CostText.Color);

        game.Tap(Rect(item.LevelUpButton!));
        Assert.Equal(4f, BackpackManager.Singleton.GetBackpackItemValue(BackpackItemIdEnum.COIN));
        Assert.Equal(2, InventoryManager.Singleton.GetItem(101).Item.Level);
        // The button stays usable when the coins run short; only an item with nothing left to
        // level disables it.
        Assert.True(item.LevelUpButton!.IsInteractable());
    }

    [Fact]
    public void The_item_screen_shows_the_bonus_progress_and_locks_the_bonuses_above_the_level()
    {
        // Item 100 is a level-7 RARE stick: bonuses at 5, 10 and 20, so 0.4 of the way from 5 to 10.
        using var game = new HomeGame(Owning(1, bagLevel: 21));
        OpenInventory(game);
        var item = game.Screen.Item!;
        game.Tap(Rect(game.Screen.InventoryPage!.Slots[InventoryItemTypeEnum.WEAPON]));
        game.Run(1f);

        Assert.Equal("STICK", item.NameText!.Text);
        Assert.Equal("Type: Weapon", item.TypeText!.Text);
        Assert.Equal(("2", "3"), (item.CurrentTierLevelText!.Text, item.NextTierLevelText!.Text));
        // The fill is stored as an offset from its full width of 505: (7 - 5) / (10 - 5) = 0.4,
        // and 0.4 × 505 - 505 = -303.
        Assert.Equal(-303f, item.ProgressImage!.SizeDelta.X, 3);
        var advanced = item.AdvancedRows.Select(r => r.GetComponent<ItemAdvancedSkillHolder>()!).ToList();
        Assert.Equal(["Level 1", "Level 2", "Level 3"], advanced.Select(r => r.TierLevelText!.Text));
        // Level 7 has reached the bonus at 5 but not those at 10 and 20. The locked rows show
        // their lock and hide the stat value with alpha 0.
        Assert.Equal([false, true, true], advanced.Select(r => r.LockGo!.ActiveSelf));
        Assert.Equal([1f, 0f, 0f], advanced.Select(r => r.StatValueText!.Alpha));
        Assert.Equal([(true, false), (true, false), (true, true)], advanced.Select(r => r.Background!.Look!.Value));
        var basic = item.BasicRows.Select(r => r.GetComponent<ItemBasicSkillHolder>()!).ToList();
        Assert.Equal(["+244", "+260"], basic.Select(r => r.StatValueText!.Text));
        Assert.Equal([(true, false), (false, true)], basic.Select(r => r.Background!.Look!.Value));

        // A level-21 stick is past its last bonus: full bar, nothing left to level.
        game.Tap(Rect(item.CloseButton!));
        game.Run(1f);
        game.Tap(Rect(Cell(game, 101)));
        game.Run(1f);
        // An offset of 0 is the full width.
        Assert.Equal(0f, item.ProgressImage.SizeDelta.X, 3);
        Assert.False(item.LevelUpButton!.IsInteractable());
        Assert.Equal(3, item.AdvancedRows.Count);
        Assert.All(item.AdvancedRows, r => Assert.False(r.GetComponent<ItemAdvancedSkillHolder>()!.LockGo!.ActiveSelf));
    }

    /// <summary>
    /// The offset is 505 × (progress - 1) with progress held between 0 and 1, so 1.2 gives 0 and
    /// -0.1 gives -505. NaN passes through an ordinary clamp unchanged, so it needs its own case;
    /// it counts as empty.
    /// </summary>
    [Theory]
    [InlineData(0.4f, -303f)]
    [InlineData(1.2f, 0f)]
    [InlineData(-0.1f, -505f)]
    [InlineData(float.NaN, -505f)]
    public void The_progress_fill_is_505_wide_when_full_and_clamped(float progress, float delta) =>
        Assert.Equal(delta, CanvasItemHelper.ProgressDelta(progress), 3);

    /// <summary>
    /// Looked up anew for each use, because equipping changes which ids the bag holds. Single
    /// throws when the id is absent or shown twice.
    /// </summary>
    private static InventoryItemHolder Cell(HomeGame game, int id) => game.Screen.InventoryPage!.Grid.Cells.Single(c => c.ItemId == id);

    private static float SavedAttack() =>
        PlayerCharacterDataManager.Singleton!.GetStatData(CharacterIdEnum.PLAYER).Stats.Single(s => s.StatId == StatIdEnum.ATK).Value;

    /// <summary>Opens the stat details with the tab's STATS button, reads the attack row and closes them again.</summary>
    private static string AttackShown(HomeGame game)
    {
        var stats = game.Screen.StatDetails!;
        game.Tap(Rect(game.Screen.InventoryPage!.Grid.StatInfoButton!));
        game.Run(1f);
        Assert.True(stats.IsShown);
        var text = stats.BasicRows.Single(r => r.Stat!.StatId == StatIdEnum.ATK).ValueText!.Text;
        // Closing the details again matters: the caller goes on tapping the inventory tab
        // underneath.
        game.Tap(Rect(stats.CloseButton!));
        game.Run(1f);
        return text;
    }

    [Fact]
    public void A_saved_slot_naming_an_item_not_owned_shows_its_empty_socket_without_an_error()
    {
        var prefs = Owning(2);
        // Owning(2) saves the ids 100 to 102, so 999 matches nothing. The entry replaces the
        // equipped data before the game is made, and since no slot names item 100 any more, it
        // turns up in the bag.
        prefs.SetString(Dayfarer.Game.Core.Configuration.Data.GameDataStructs.INVENTORY_EQUIPPED_DATA_KEY, """{"WEAPON":999}""");
        using var game = new HomeGame(prefs);
        OpenInventory(game);

        var weapon = game.Screen.InventoryPage!.Slots[InventoryItemTypeEnum.WEAPON];
        Assert.Equal(InventoryItemHolder.NoItem, weapon.ItemId);
        Assert.False(weapon.ItemHolder!.ActiveSelf);
        Assert.Contains(game.Screen.InventoryPage.Grid.Cells, c => c.ItemId == Equipped);
        Assert.Empty(game.Log.Errors);
    }
}
