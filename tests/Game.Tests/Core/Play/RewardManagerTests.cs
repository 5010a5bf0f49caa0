/*
 * Checks when collected loot is paid into the backpack store and when the reward list is emptied.
 * Each test enters GAME to begin a run, adds rewards where it needs them, then raises a chapter
 * result in place of a played chapter. Payment happens inside that raise, so the balance can be
 * read straight afterwards without stepping the host. Balances are compared with an amount read
 * beforehand, so the starting stock does not matter.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Core.Play;

public class RewardManagerTests
{
    private static void Result(PlayTestGame game, bool isWin) =>
        SignalHub.Get<ChapterResultSignal>(game.Game.Context).Raise(new ChapterResultSignalArgs(isWin, 3));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_pays_every_entry_won_or_lost_and_keeps_them_for_the_result_screen(bool isWin)
    {
        using var game = new PlayTestGame();
        game.Scenes.ChangeScene(SceneTypeEnum.GAME);
        var coins = game.Store.GetBackpackItemValue(COIN);
        game.Rewards.AddReward(new RewardData(COIN, 30));
        game.Rewards.AddReward(new RewardData(COIN, 20));

        Result(game, isWin);

        // 30 + 20 = 50, the same for a win and a loss.
        Assert.Equal(coins + 50, game.Store.GetBackpackItemValue(COIN));
        Assert.Equal([30f, 20f], game.Rewards.Rewards.Select(r => r.Value));
    }

    // The list stays for display, so a second result in one run used to pay the loot again.
    [Fact]
    public void A_second_result_in_the_same_run_pays_nothing_and_the_next_run_pays_again()
    {
        using var game = new PlayTestGame();
        game.Scenes.ChangeScene(SceneTypeEnum.GAME);
        var coins = game.Store.GetBackpackItemValue(COIN);
        game.Rewards.AddReward(new RewardData(COIN, 30));
        Result(game, false);
        Result(game, true);
        Assert.Equal(coins + 30, game.Store.GetBackpackItemValue(COIN));

        game.Scenes.ChangeScene(SceneTypeEnum.HOME);
        // Going HOME keeps the paid entry in the list; entering GAME is what empties it.
        Assert.Single(game.Rewards.Rewards);
        game.Scenes.ChangeScene(SceneTypeEnum.GAME);
        Assert.Empty(game.Rewards.Rewards);
        game.Rewards.AddReward(new RewardData(COIN, 5));
        Result(game, true);

        // 30 from the first run plus 5 from the second; the repeated result adds nothing.
        Assert.Equal(coins + 35, game.Store.GetBackpackItemValue(COIN));
    }

    [Fact]
    public void Loot_past_a_cap_is_clamped_and_a_run_without_loot_changes_nothing()
    {
        using var game = new PlayTestGame();
        game.Scenes.ChangeScene(SceneTypeEnum.GAME);
        var max = game.Store.GetBackpackItemValue(MAX_ENERGY);
        // The raw saved text is compared, so any change to a stored item would show.
        var before = game.Game.Preferences.GetString("BACKPACK_ITEMS");
        Result(game, true);
        Assert.Equal(before, game.Game.Preferences.GetString("BACKPACK_ITEMS"));

        game.Scenes.ChangeScene(SceneTypeEnum.GAME);
        game.Rewards.AddReward(new RewardData(ENERGY, 1000));
        Result(game, true);

        Assert.Equal(max, game.Store.GetBackpackItemValue(ENERGY));
    }
}
