/*
 * Pins the currency exchange: the rate calculation, the parsing of typed amounts, the step sizes
 * and the confirmation that moves currency between two balances. The rate tests call
 * ExchangeConfig directly. The others drive an ExchangeDesk over a fresh store in the order a
 * player would: choose the slots, set an amount, confirm.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Exchange;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Systems.Exchange;

public class ExchangeTests
{
    /// <summary>
    /// A rate says how many units equal one common unit, so 10 coins match 1 gem.
    /// </summary>
    private static readonly ExchangeConfig Rates = new() { CurrenciesRate = { [COIN] = 10f, [GEM] = 1f } };

    /// <summary>
    /// The MAX_ENERGY of 10 gives the refusal test a cap to run into.
    /// </summary>
    private static (ExchangeDesk Desk, BackpackStore Store) Desk(int coins = 100, int gems = 0)
    {
        var store = new BackpackStore(new MemoryPreferences(), EconomyFixtures.Library());
        store.LoadData(EconomyFixtures.Defaults((COIN, coins), (GEM, gems), (MAX_ENERGY, 10)));
        return (new ExchangeDesk(Rates, store), store);
    }

    /// <summary>
    /// The result is count * buy rate / sell rate: 25 coins give 25 * 1 / 10 = 2.5, cut to 2 gems.
    /// A currency without a rate, such as FOOD, counts as 1. Products beyond int stop at
    /// int.MaxValue; negative and NaN counts give 0.
    /// </summary>
    [Theory]
    [InlineData(GEM, COIN, 25f, 2)]
    [InlineData(GEM, COIN, 9f, 0)]
    [InlineData(COIN, GEM, 3f, 30)]
    [InlineData(FOOD, COIN, 30f, 3)]
    [InlineData(FOOD, ELIXIR, 7f, 7)]
    [InlineData(COIN, GEM, 3e9f, int.MaxValue)]
    [InlineData(COIN, GEM, -5f, 0)]
    [InlineData(COIN, GEM, float.NaN, 0)]
    public void The_received_amount_is_the_truncated_rate_product_and_never_wraps_negative(BackpackItemIdEnum buy, BackpackItemIdEnum sell, float count, int received) =>
        Assert.Equal(received, Rates.GetExchangeValue(new ExchangeArgs(buy, sell, count)));

    /// <summary>
    /// The point and the K in "1.5K0" are dropped, leaving 150. No digits, or a number too large
    /// for int, gives null.
    /// </summary>
    [Theory]
    [InlineData("1,250 coins", 1250)]
    [InlineData("1.5K0", 150)]
    [InlineData("coins", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    public void A_typed_amount_keeps_only_its_digits(string typed, int? amount) =>
        Assert.Equal(amount, ExchangeDesk.ParseTypedAmount(typed));

    [Fact]
    public void Steps_cycle_one_to_a_thousand_and_wrap_and_clear_returns_to_one()
    {
        var (desk, _) = Desk();
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            seen.Add(desk.StepText);
            desk.NextStep();
        }
        Assert.Equal(["1x", "10x", "50x", "100x", "1000x", "1x"], seen);

        // Six presses leave the step at 10x, so the reset to 1x is a real change.
        desk.Clear();
        Assert.Equal("1x", desk.StepText);
    }

    [Fact]
    public void Decrease_stops_at_zero_and_amounts_need_a_currency_in_the_sell_slot()
    {
        var (desk, _) = Desk();
        // With no sell item chosen, both typing and increasing leave the amount at 0.
        desk.TypeSellAmount("40");
        desk.Increase();
        Assert.Equal(0f, desk.SellAmount);

        desk.SetSellItem(COIN);
        desk.SetBuyItem(GEM);
        desk.TypeSellAmount("5");
        // The step is now 10, so 5 - 10 stops at 0 and two increases give 20 coins for 2 gems.
        desk.NextStep();
        desk.Decrease();
        Assert.Equal(0f, desk.SellAmount);
        desk.Increase();
        desk.Increase();
        Assert.Equal((20f, 2f), (desk.SellAmount, desk.BuyAmount));
    }

    [Fact]
    public void Confirming_spends_the_sale_and_adds_what_it_buys()
    {
        var (desk, store) = Desk(coins: 100, gems: 1);
        desk.SetSellItem(COIN);
        desk.SetBuyItem(GEM);
        desk.TypeSellAmount("25");

        Assert.True(desk.Confirm());
        // All 25 coins are spent although 2 gems are worth 20; the fraction is not handed back.
        Assert.Equal((75f, 3f), (store.GetBackpackItemValue(COIN), store.GetBackpackItemValue(GEM)));
    }

    // Selling 9 coins for 0 gems used to spend the coins; selling more than owned, or into a full
    // cap, or a currency for itself must leave both amounts alone.
    [Theory]
    [InlineData(COIN, GEM, "9")]
    [InlineData(COIN, GEM, "101")]
    [InlineData(GEM, ENERGY, "5")]
    [InlineData(COIN, COIN, "10")]
    public void A_refused_confirmation_changes_nothing(BackpackItemIdEnum sell, BackpackItemIdEnum buy, string amount)
    {
        var (desk, store) = Desk(coins: 100, gems: 50);
        // ENERGY at 8 of 10 has room for 2, so buying 5 is refused whole, not filled up to the
        // cap.
        store.SetValue(ENERGY, 8);
        desk.SetSellItem(sell);
        desk.SetBuyItem(buy);
        desk.TypeSellAmount(amount);
        // ToList takes the snapshot now. A lazy query would run after Confirm and compare the
        // store with itself.
        var before = store.Items.Select(i => (i.BackpackItemType, i.Value)).ToList();

        Assert.False(desk.Confirm());
        Assert.Equal(before, store.Items.Select(i => (i.BackpackItemType, i.Value)));
    }
}
