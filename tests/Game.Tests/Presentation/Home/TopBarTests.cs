/*
 * Changes currency amounts and time underneath the top bar and checks what its chips, refill text
 * and claim button make of them. Amounts are written through BackpackManager or EnergyManager.
 * Timed parts need game.Clock.Advance to move the clock and then game.Run to let the bar notice.
 * The daily claim depends on the factory's state, which goes from PROGRESS to CLAIMABLE after its
 * time and back to PROGRESS once claimed.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.TopBar;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The top bar's currency chips, the energy refill countdown and the daily energy claim, in the booted game.</summary>
public class TopBarTests
{
    [Fact]
    public void Chips_show_formatted_amounts_and_the_energy_chip_follows_both_the_amount_and_its_cap()
    {
        using var game = new HomeGame();
        var bar = game.Screen.TopBar!;
        var store = BackpackManager.Singleton!;

        // No frame is run after these writes, so the chips must react to the changes themselves.
        // 1500 is shortened to 1.5K, and the energy chip joins amount and cap as 12/40.
        store.SetValue(BackpackItemIdEnum.COIN, 1500);
        store.SetValue(BackpackItemIdEnum.MAX_ENERGY, 40);
        store.SetValue(BackpackItemIdEnum.ENERGY, 12);

        Assert.Equal("1.5K", bar.Coin.ValueText!.Text);
        Assert.Equal("12/40", bar.Energy.ValueText!.Text);
        // Comparing with the plain number works only while the starting gems are too few to be
        // shortened as the coins are.
        Assert.Equal(store.GetBackpackItemValue(BackpackItemIdEnum.GEM).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.Gem.ValueText!.Text);
    }

    [Fact]
    public void The_refill_countdown_shows_only_while_energy_refills_and_counts_down()
    {
        using var game = new HomeGame();
        var holder = game.Screen.TopBar!.DailyEnergy;
        Assert.False(holder.RefillText!.GameObject.ActiveSelf);

        // The energy manager woke in the same scene as the store; it must still follow spends.
        Dayfarer.Game.Journey.Energy.EnergyManager.Singleton!.RemoveEnergy(5);
        game.Run(0.1f);
        Assert.True(holder.RefillText.GameObject.ActiveSelf);
        Assert.Equal("Refill: 05:00", holder.RefillText.Text);

        // 05:00 less 61 s is 03:59; crossing a minute also checks how the minutes and seconds are
        // split.
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Run(0.1f);
        Assert.Equal("Refill: 03:59", holder.RefillText.Text);

        // 30 energy ends the refill, so the text must hide although time was left on the
        // countdown.
        BackpackManager.Singleton!.SetValue(BackpackItemIdEnum.ENERGY, 30);
        game.Run(0.1f);
        Assert.False(holder.RefillText.GameObject.ActiveSelf);
    }

    // The claim used to follow the timer alone, which reads "expired" while the factory waits to start.
    [Fact]
    public void The_daily_claim_is_offered_only_when_a_round_is_ready_and_a_tap_pays_it_once()
    {
        using var game = new HomeGame();
        var holder = game.Screen.TopBar!.DailyEnergy;
        var factory = holder.DailyFactory!;
        var store = BackpackManager.Singleton!;
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);
        Assert.False(holder.ClaimButton!.Interactable);
        Assert.NotEqual(CurrencyItemHolderHelper.ClaimText, holder.ClaimButtonText!.Text);

        // Nothing is ready in this state, so the button must stay off until a round has been
        // started and has run its time.
        factory.ChangeState(FactoryStateTypeEnum.WAIT_FOR_START);
        Assert.False(holder.ClaimButton.Interactable);

        factory.StartFactory();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Run(0.2f);
        Assert.Equal(FactoryStateTypeEnum.CLAIMABLE, factory.State);
        Assert.True(holder.ClaimButton.Interactable);
        Assert.Equal(CurrencyItemHolderHelper.ClaimText, holder.ClaimButtonText.Text);

        // A known 10 makes the payout exact: the total must be 10 plus one CountPerClaim, and a
        // second payment would show.
        store.SetValue(BackpackItemIdEnum.ENERGY, 10);
        var claim = holder.ClaimButton.GetComponent<RectTransform>()!;
        game.Tap(claim);
        // The first tap has already started the next round, so this one meets a button that is no
        // longer interactable.
        game.Tap(claim);

        Assert.Equal(10 + factory.Config.Item.CountPerClaim, store.GetBackpackItemValue(BackpackItemIdEnum.ENERGY));
        Assert.Equal(FactoryStateTypeEnum.PROGRESS, factory.State);
        Assert.False(holder.ClaimButton.Interactable);
    }
}
