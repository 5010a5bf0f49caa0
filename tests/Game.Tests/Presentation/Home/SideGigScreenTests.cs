/*
 * Follows unclaimed side-gig time from the clock to the screen and from a claim into the backpack.
 * Elapsed time comes from game.Clock.Advance, while game.Run only lets the screen refresh and
 * react. Open must come after the first advance, because the tests read the screen as it looks
 * when opened with that time already passed. Blocks last 20 minutes, and unfinished time is kept
 * after a claim.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.SideGig;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Presentation.Home;

/// <summary>The side-gig screen, opened from the adventure page: the count shown live, and the claim pressed.</summary>
public class SideGigScreenTests
{
    [Fact]
    public void The_screen_counts_live_and_offers_the_claim_once_the_first_block_is_complete()
    {
        using var game = new HomeGame();
        // 19:30 of a 20-minute block leaves 00:30 on the timer and nothing to claim.
        game.Clock.Advance(TimeSpan.FromMinutes(19) + TimeSpan.FromSeconds(30));
        var screen = Open(game);

        Assert.Equal("00:19:30", screen.TimeSpentText!.Text);
        Assert.Equal("Next block in 00:30", screen.PeriodTimerText!.Text);
        Assert.False(screen.ClaimButton!.GameObject.ActiveSelf);
        Assert.True(screen.PeriodTimerGroup!.ActiveSelf);
        Assert.True(screen.NoClaimCanvasGroup!.GameObject.ActiveSelf);
        Assert.Equal(RgbaColor.White, screen.TimeSpentText.Color);
        Assert.Empty(screen.RewardHolders);
        Assert.Equal("1000/H", screen.CoinPerText!.Text);
        Assert.Equal("3/H", screen.EnergyPerText!.Text);

        // 19:30 plus 29 s is 19:59, one second short of the block; two more seconds give 20:01 and
        // switch the screen to the claim.
        game.Clock.Advance(TimeSpan.FromSeconds(29));
        game.Run(0.5f);
        Assert.Equal("00:19:59", screen.TimeSpentText.Text);
        Assert.False(screen.ClaimButton.GameObject.ActiveSelf);
        game.Clock.Advance(TimeSpan.FromSeconds(2));
        game.Run(0.5f);
        Assert.Equal("00:20:01", screen.TimeSpentText.Text);
        Assert.True(screen.ClaimButton.GameObject.ActiveSelf);
        Assert.False(screen.PeriodTimerGroup.ActiveSelf);
        Assert.False(screen.NoClaimCanvasGroup.GameObject.ActiveSelf);
        Assert.Equal(CanvasSideGigHelper.ClaimColor, screen.TimeSpentText.Color);
        // Compares ids and values in order, so the holders must list the rewards just as the
        // manager returns them.
        Assert.Equal(SideGigManager.Singleton!.GetRewards()!.Select(r => (r.BackpackItemId, r.Value)), screen.RewardHolders.Select(r => (r.RewardData!.BackpackItemId, r.RewardData.Value)));
    }

    [Fact]
    public void Claiming_after_65_minutes_pays_three_blocks_and_the_extra_reward_and_counts_on_from_the_unfinished_block()
    {
        using var game = new HomeGame();
        var store = BackpackManager.Singleton!;
        store.SetValue(ENERGY, 0);
        game.Clock.Advance(TimeSpan.FromMinutes(65));
        var screen = Open(game);
        var rewards = SideGigManager.Singleton!.GetRewards()!;
        // 65 minutes hold three whole blocks, one hour in all, so 3/H gives 3 energy. The coin
        // bound of 999 admits three blocks of 333 from 1000/H.
        Assert.Contains(rewards, r => r.BackpackItemId == ENERGY && r.Value == 3);
        Assert.True(rewards.Single(r => r.BackpackItemId == COIN).Value >= 999);
        // Balances are taken before the tap. ToDictionary throws on a repeated key, so each item
        // may appear in the rewards only once.
        var before = rewards.ToDictionary(r => r.BackpackItemId, r => store.GetBackpackItemValue(r.BackpackItemId));

        var claim = screen.ClaimButton!.GetComponent<RectTransform>()!;
        game.Tap(claim);
        // The second tap must pay nothing: the balances below allow for exactly one payout.
        game.Tap(claim);
        game.Run(0.5f);

        foreach (var reward in rewards) Assert.Equal(before[reward.BackpackItemId] + reward.Value, store.GetBackpackItemValue(reward.BackpackItemId));
        Assert.Empty(screen.RewardHolders);
        Assert.False(screen.ClaimButton.GameObject.ActiveSelf);
        // 65 minus the 60 paid leaves 5 minutes, and 15 more complete the next block.
        Assert.Equal("00:05:00", screen.TimeSpentText!.Text);
        Assert.Equal("Next block in 15:00", screen.PeriodTimerText!.Text);
    }

    /// <summary>
    /// Expects the adventure page to be open, as it is after boot, and returns the screen only once
    /// it is shown.
    /// </summary>
    private static CanvasSideGigHelper Open(HomeGame game)
    {
        game.Run(0.1f);
        game.Tap(game.Screen.Adventure!.Chapter.SideGigButton!.GetComponent<RectTransform>()!);
        game.Run(0.7f);
        var screen = game.Screen.SideGig!;
        Assert.True(screen.IsShown);
        return screen;
    }
}
