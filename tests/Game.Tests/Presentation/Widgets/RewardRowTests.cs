/*
 * Checks the name, amount and colours that reward rows show, both through the real backpack screen
 * and through a list that reuses its rows. The first test opens the backpack by tapping as a
 * player would, and the second fills, clears and refills a RewardList directly.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Widgets;

/// <summary>The reward row every currency list uses: what it reads, in the backpack a player opens and when a pooled row comes back.</summary>
public class RewardRowTests
{
    [Fact]
    public void The_backpack_rows_name_each_currency_as_players_read_it()
    {
        using var game = new HomeGame();
        // Taken after the home game is created, and filled before the backpack is opened, so the
        // rows have these amounts to show.
        var store = BackpackManager.Singleton!;
        store.SetValue(BackpackItemIdEnum.COIN, 1500);
        store.SetValue(BackpackItemIdEnum.FOOD, 3);
        var menu = game.Screen.Menu!;

        game.Tap(menu.Menu.MenuButton!.GetComponent<RectTransform>()!);
        game.Tap(menu.Menu.BackpackButton!.GetComponent<RectTransform>()!);
        game.Run(1f);

        // ToDictionary throws on a repeated key, so this also fails if a currency has two rows.
        var rows = menu.Backpack.Rows.Select(r => r.GetComponent<RewardHolderHelper>()!).ToDictionary(r => r.RewardData!.BackpackItemId);
        // Amounts in the thousands are shortened: 1500 reads as x1.5K, while 3 below stays x3.
        Assert.Equal(("Coin", "x1.5K"), (rows[BackpackItemIdEnum.COIN].NameText!.Text, rows[BackpackItemIdEnum.COIN].ValueText!.Text));
        Assert.Equal(("Food", "x3"), (rows[BackpackItemIdEnum.FOOD].NameText!.Text, rows[BackpackItemIdEnum.FOOD].ValueText!.Text));
    }

    [Fact]
    public void A_row_taken_again_from_its_pool_shows_only_its_new_reward()
    {
        using var game = new HomeGame();
        var list = new RewardList(RectTransform.Create("List", Canvas.CreateScreen("Rewards", 0, game.Context).Rect).Stretch());
        list.Add(new RewardData(BackpackItemIdEnum.COIN, 1500));
        var first = list.Rows[0];
        list.Clear();
        list.Add(new RewardData(BackpackItemIdEnum.MAX_ENERGY, 3));

        var row = Assert.Single(list.Rows);
        // Proves that the row really was reused; with a fresh row the checks below would say
        // nothing about leftovers from the coin.
        Assert.Same(first, row);
        Assert.Equal(("Max Energy", "x3"), (row.NameText!.Text, row.ValueText!.Text));
        Assert.Equal(CurrencyColours.Of(BackpackItemIdEnum.MAX_ENERGY), (row.IconImage!.Color, row.FrameImage!.Color));
    }
}
