/*
 * Reads the stat details as the player sees them: which rows exist, their order and look, their
 * text and their place among the content's children. Open brings up the inventory page if needed,
 * presses the STATS button and returns the shown screen, so a test can call it again after
 * closing. Expected values come partly from the stats' own identities and partly from
 * PlayerCharacterDataManager, whose changes the rows must follow.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Tests.Presentation.Home.Inventory.InventoryFixture;

namespace Dayfarer.Game.Tests.Presentation.Home.Stats;

/// <summary>The stat details, opened with the inventory tab's STATS button in the booted game.</summary>
public class StatDetailsTests
{
    [Fact]
    public void The_sections_list_the_shown_stats_in_order_on_alternating_rows_ending_in_the_bottom_look()
    {
        using var game = new HomeGame();
        var stats = Open(game);

        Assert.Equal(["Attack %", "Attack", "Defence %", "Defence", "Health %", "Health"], stats.BasicRows.Select(r => r.NameText!.Text));
        Assert.DoesNotContain(stats.BasicRows.Concat(stats.AdvancedRows), r => r.Stat!.StatId == StatIdEnum.BOLT_CHANCE);
        Assert.All(stats.AdvancedRows, r => Assert.True(r.Stat!.Identity!.ShowStats));
        var orders = stats.AdvancedRows.Select(r => r.Stat!.Identity!.Order).ToList();
        Assert.Equal(orders.Order(), orders);
        foreach (var rows in new[] { stats.BasicRows, stats.AdvancedRows })
        {
            // The look is a pair: odd index, last row. With six rows the first has (false, false)
            // and the sixth (true, true).
            Assert.Equal(rows.Select((_, i) => (i % 2 == 1, i == rows.Count - 1)), rows.Select(r => r.Background!.Look!.Value));
        }
        // The basic rows stand between their title and the section's end mark.
        var content = stats.Content!.Transform;
        // With six basic rows their title is at index 7, after the rows and the end mark. The
        // content has three children besides the rows, so the advanced title comes to index 8,
        // with as many children after it as there are advanced rows.
        Assert.Equal(stats.BasicRows.Count + 1, stats.BasicTitleTr!.Transform.GetSiblingIndex());
        Assert.Equal(content.ChildCount - stats.AdvancedRows.Count - 1, stats.AdvancedTitleTr!.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_percentage_stat_reads_with_its_mark_and_follows_the_saved_value_while_shown()
    {
        using var game = new HomeGame();
        var stats = Open(game);
        // Set while the details are open and with no frame run before the check, so the row must
        // update from the change itself.
        PlayerCharacterDataManager.Singleton!.GetStatData(CharacterIdEnum.PLAYER).SetStat(StatIdEnum.CRIT_CHANCE, 12.5f);

        var crit = stats.AdvancedRows.Single(r => r.Stat!.StatId == StatIdEnum.CRIT_CHANCE);
        Assert.Equal("Critical Chance%", crit.NameText!.Text);
        // The mark stands before the number here but after the name in the label.
        Assert.Equal("%12.5", crit.ValueText!.Text);
    }

    [Fact]
    public void Opening_again_shows_every_stat_once()
    {
        using var game = new HomeGame();
        var stats = Open(game);
        var rows = stats.Content!.Transform.ChildCount;
        game.Tap(Rect(stats.CloseButton!));
        game.Run(1f);

        // The inventory page is still open, so Open goes straight to the button. Rows kept from
        // the first opening would raise the child count.
        Open(game);

        Assert.Equal(rows, stats.Content.Transform.ChildCount);
        // The three extra children are the two titles and the end mark.
        Assert.Equal(stats.BasicRows.Count + stats.AdvancedRows.Count + 3, rows);
    }

    private static Dayfarer.Game.Presentation.Home.Stats.CanvasStatDetailsHelper Open(HomeGame game)
    {
        if (game.Screen.Bar!.Page != Dayfarer.Game.Presentation.Home.Navigation.HomeNavigationEnum.INVENTORY) OpenInventory(game);
        game.Tap(Rect(game.Screen.InventoryPage!.Grid.StatInfoButton!));
        game.Run(1f);
        Assert.True(game.Screen.StatDetails!.IsShown);
        return game.Screen.StatDetails;
    }
}
