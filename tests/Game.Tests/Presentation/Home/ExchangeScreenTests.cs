/*
 * Plays coin and gem trades on the exchange screen and checks the slots, the desk's amounts and
 * the backpack balances behind them. Open stores the balances, goes to the shop page and opens the
 * exchange; Place then drags a tile into a slot, and Press, Type and Clear work the controls. The
 * screen and the store are reached through singletons, so a test has to create its game first. The
 * expected numbers rest on a rate of ten coins to one gem, with fractions of a gem dropped.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.Exchange;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The exchange, opened from the SHOP page and played with the pointer: tiles dragged, amounts stepped and typed, confirmed.</summary>
public class ExchangeScreenTests
{
    [Fact]
    public void Dragging_coins_to_sell_and_gems_to_buy_then_stepping_and_confirming_trades_at_the_rate()
    {
        // At ten coins a gem, selling 30 buys 3: the coins go from 500 to 470 and the gems from 4
        // to 7.
        using var game = Open(coins: 500, gems: 4);
        var screen = CanvasExchangeHelper.Singleton!;
        Assert.Equal([COIN, ELIXIR, FOOD, KNOWLEDGE, GEM], screen.Items.Select(i => i.BackpackItemType));

        Place(game, COIN, screen.SellHolder!);
        Place(game, GEM, screen.BuyHolder!);
        Assert.Same(screen.Tile(COIN), screen.SellHolder!.Current);
        Assert.Same(screen.Tile(GEM), screen.BuyHolder!.Current);

        // One press raises the step from 1 to 10, so three increases make 30.
        Press(game, screen.ScaleButton!);
        Assert.Equal("10x", screen.ScaleText!.Text);
        for (var i = 0; i < 3; i++) Press(game, screen.IncreaseButton!);
        Assert.Equal("30", screen.SellAmountField!.Text);
        Assert.Equal("3", screen.BuyAmountText!.Text);

        Press(game, screen.ConfirmButton!);
        var store = BackpackManager.Singleton!;
        Assert.Equal(470, store.GetBackpackItemValue(COIN));
        Assert.Equal(7, store.GetBackpackItemValue(GEM));
        Assert.Equal("470", screen.Tile(COIN)!.AmountText!.Text);
        Assert.Equal("7", screen.Tile(GEM)!.AmountText!.Text);
        // The amounts stay for another trade.
        Assert.Equal("30", screen.SellAmountField.Text);
    }

    [Fact]
    public void A_typed_amount_counts_a_second_after_the_last_key_and_keeps_only_its_digits()
    {
        using var game = Open(coins: 5000);
        var screen = CanvasExchangeHelper.Singleton!;
        var field = screen.SellAmountField!;

        // Typed while nothing is to be sold, the amount goes back to 0.
        Type(game, field, "40");
        // The run has to pass the one-second wait after the last key, otherwise the typed 40 would
        // still be standing.
        game.Run(1.1f);
        Assert.Equal("0", field.Text);

        Place(game, COIN, screen.SellHolder!);
        Place(game, GEM, screen.BuyHolder!);
        Type(game, field, "1,250 coins");
        game.Run(0.6f);
        // A further key restarts the wait. After the second run 1.2 seconds have passed since the
        // first text but only 0.6 since this key, so the desk still reads 0; another 0.5 seconds
        // completes the wait.
        Type(game, field, "!");
        game.Run(0.6f);
        Assert.Equal(0, screen.Desk.SellAmount);
        game.Run(0.5f);
        // The comma and the letters are dropped, leaving 1250, which the field shortens to 1.3K.
        // The desk keeps the exact amount, so the buy side is 1250 / 10 = 125 and not 130.
        Assert.Equal(1250, screen.Desk.SellAmount);
        Assert.Equal("1.3K", field.Text);
        Assert.Equal("125", screen.BuyAmountText!.Text);

        Clear(game, field);
        // Text without a digit gives no new amount, so the desk keeps 1250 instead of falling to
        // 0.
        Type(game, field, "letters");
        game.Run(1.1f);
        Assert.Equal(1250, screen.Desk.SellAmount);

        // The field shows the short form; editing it keeps only its digits.
        Clear(game, field);
        Type(game, field, "1500");
        game.Run(1.1f);
        Assert.Equal("1.5K", field.Text);
        // The key is added to the shortened text, giving 1.5K0. Its digits are 1, 5 and 0, so the
        // amount becomes 150 and not 15000.
        Type(game, field, "0");
        game.Run(1.1f);
        Assert.Equal(150, screen.Desk.SellAmount);
    }

    [Fact]
    public void A_tile_dropped_nowhere_or_on_a_taken_slot_goes_home_and_leaving_the_sell_slot_resets_its_amount()
    {
        using var game = Open(coins: 500);
        var screen = CanvasExchangeHelper.Singleton!;
        var coin = screen.Tile(COIN)!;
        var food = screen.Tile(FOOD)!;

        // Between the two slots.
        var between = (game.Centre(screen.SellHolder!.ItemParent!) + game.Centre(screen.BuyHolder!.ItemParent!)) / 2;
        // A drop that hits neither slot must leave the tile with its own list holder as LastHolder
        // and the sell slot empty.
        game.Drag(coin.Rect, between);
        game.Run(0.5f);
        Assert.Same(coin.ItemHolder, coin.LastHolder);
        Assert.Null(screen.SellHolder.Current);

        Place(game, COIN, screen.SellHolder);
        Place(game, FOOD, screen.BuyHolder);
        Press(game, screen.IncreaseButton!);
        Assert.Equal(1, screen.Desk.SellAmount);

        // The taken buy slot sends the dragged tile home and empties the slot it came from.
        game.Drag(coin.Rect, game.Centre(screen.BuyHolder.ItemParent!));
        game.Run(0.5f);
        Assert.Same(food, screen.BuyHolder.Current);
        Assert.Null(screen.SellHolder.Current);
        Assert.Equal(BLANK, screen.Desk.SellItem);
        Assert.Equal(0, screen.Desk.SellAmount);
        // Going home also undoes the drag state: the tile is back under its list parent, fully
        // opaque and blocking raycasts, without which it could not be picked up again.
        Assert.Equal(coin.ItemHolder!.ItemParent, coin.Rect.ParentRect);
        Assert.Equal(1f, coin.Group!.Alpha);
        Assert.True(coin.Group.BlocksRaycasts);

        // Back to the list.
        game.Drag(food.Rect, game.Centre(food.ItemHolder!.ItemParent!));
        game.Run(0.5f);
        Assert.Null(screen.BuyHolder.Current);
        Assert.Equal("0", screen.BuyAmountText!.Text);
    }

    [Fact]
    public void Confirm_is_offered_only_for_a_trade_that_buys_something_the_player_can_pay()
    {
        using var game = Open(coins: 50, gems: 2);
        var screen = CanvasExchangeHelper.Singleton!;
        var store = BackpackManager.Singleton!;
        Place(game, COIN, screen.SellHolder!);
        Place(game, GEM, screen.BuyHolder!);

        // 9 coins buy no gem: nothing to confirm, and a tap spends nothing.
        for (var i = 0; i < 9; i++) Press(game, screen.IncreaseButton!);
        Assert.Equal("0", screen.BuyAmountText!.Text);
        Assert.False(screen.ConfirmButton!.Interactable);
        game.Tap(screen.ConfirmButton.GetComponent<RectTransform>()!);
        Assert.Equal(50, store.GetBackpackItemValue(COIN));

        // More than is owned: the store refuses and both amounts stay.
        for (var i = 0; i < 3; i++) Press(game, screen.ScaleButton!);
        Press(game, screen.IncreaseButton!);
        Assert.Equal(109, screen.Desk.SellAmount);
        Press(game, screen.ConfirmButton);
        Assert.Equal(50, store.GetBackpackItemValue(COIN));
        Assert.Equal(2, store.GetBackpackItemValue(GEM));
        Assert.Contains(game.Log.Lines, e => e.Message.Contains("NO MORE: COIN", StringComparison.Ordinal));
        Assert.Equal("Not enough Coin!", Dayfarer.Game.Presentation.Home.Messages.CanvasMidInfoHelper.Singleton!.Showing);
    }

    [Fact]
    public void Clear_sends_the_tiles_home_and_the_step_back_to_one_and_close_also_hides_the_screen()
    {
        using var game = Open(coins: 500);
        var screen = CanvasExchangeHelper.Singleton!;
        Place(game, COIN, screen.SellHolder!);
        Place(game, GEM, screen.BuyHolder!);
        // The step runs through a cycle of five: four presses from 1x end at 1000x and the fifth
        // wraps round to 1x.
        for (var i = 0; i < 4; i++) Press(game, screen.ScaleButton!);
        Assert.Equal("1000x", screen.ScaleText!.Text);
        Press(game, screen.ScaleButton!);
        Assert.Equal("1x", screen.ScaleText.Text);
        // Leaves a step of 10 and an amount of 10 behind, so that the clear button has both to
        // reset.
        Press(game, screen.ScaleButton!);
        Press(game, screen.IncreaseButton!);

        Press(game, screen.ClearButton!);
        game.Run(0.5f);
        Assert.Null(screen.SellHolder!.Current);
        Assert.Null(screen.BuyHolder!.Current);
        Assert.All(screen.Items, i => Assert.Same(i.ItemHolder, i.LastHolder));
        Assert.Equal("1x", screen.ScaleText.Text);
        Assert.Equal("0", screen.SellAmountField!.Text);

        // Only the sell slot is filled this time, and closing must empty it as well as hide the
        // screen.
        Place(game, COIN, screen.SellHolder);
        Press(game, screen.CloseButton!);
        game.Run(0.5f);
        Assert.False(screen.IsShown);
        Assert.Null(screen.SellHolder.Current);
    }

    /// <summary>
    /// Balances are stored before the shop page is opened, so the tiles start from them. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static HomeGame Open(int coins, int gems = 0)
    {
        var game = new HomeGame();
        var store = BackpackManager.Singleton!;
        store.SetValue(COIN, coins);
        store.SetValue(GEM, gems);
        game.OpenPage(HomeNavigationEnum.SHOP);
        game.Tap(game.Screen.Exchange!.OpenButton.GetComponent<RectTransform>()!);
        game.Run(0.5f);
        Assert.True(CanvasExchangeHelper.Singleton!.IsShown);
        return game;
    }

    private static void Place(HomeGame game, BackpackItemIdEnum currency, ExchangeItemHolder slot)
    {
        var tile = CanvasExchangeHelper.Singleton!.Tile(currency)!;
        // The drop lands slightly off the slot's centre, so a slot has to accept a tile anywhere
        // near its middle. The run gives the tile time to settle before the slot is checked.
        game.Drag(tile.Rect, game.Centre(slot.ItemParent!) + new Vector2(12, -8));
        game.Run(0.5f);
        Assert.Same(tile, slot.Current);
    }

    private static void Press(HomeGame game, Dayfarer.Engine.UI.Controls.Selectable control)
    {
        // A disabled control fails here by name instead of swallowing the tap. A test that wants
        // to tap a disabled control calls game.Tap directly.
        Assert.True(control.Interactable, control.GameObject.Name + " cannot be pressed");
        game.Tap(control.GetComponent<RectTransform>()!);
    }

    private static void Type(HomeGame game, Dayfarer.Engine.UI.Controls.InputField field, string text)
    {
        // A field that already has the focus is not tapped again, so successive calls carry on
        // with the same text.
        if (!field.IsFocused) game.Tap(field.GetComponent<RectTransform>()!);
        game.Type(text);
    }

    private static void Clear(HomeGame game, Dayfarer.Engine.UI.Controls.InputField field)
    {
        if (!field.IsFocused) game.Tap(field.GetComponent<RectTransform>()!);
        // The length is read once, before the first press, which gives one backspace per character
        // shown; the step afterwards runs a frame on the result.
        for (var i = field.Text.Length; i > 0; i--) game.Context.Service<Dayfarer.Engine.Input.PointerInput>().PressKey(Dayfarer.Engine.Input.UiKey.Backspace);
        game.Host.Step();
    }
}
