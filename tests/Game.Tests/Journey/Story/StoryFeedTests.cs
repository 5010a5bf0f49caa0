/*
 * Checks the story feed: the pace at which lines appear, the chips on a reward, and what happens
 * to the queue and buttons when a run ends. The tests enter a JourneyTestGame, let time pass and
 * compare the texts of the feed's entries through Texts. Button changes are collected from
 * ButtonSetSignal, whose listener must be registered before the action that raises it. Timing
 * follows StoryDuration from the game configuration, called a beat here.
 */
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Journey.Table;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Story;

public class StoryFeedTests
{
    [Fact]
    public void Lines_appear_one_per_story_duration_after_the_day_line_then_Next_Day_moves_on()
    {
        // Both halves around the slash hold the same lines, yet they appear only once in the feed,
        // so the expected texts hold whichever half is shown.
        using var game = new JourneyTestGame(JourneyTableParserTests.Text(1, 1, "One;Two/One;Two"), JourneyTableParserTests.Text(1, 1, "Three"));
        var buttons = new List<ButtonHolderBase>();
        ButtonHelper.ButtonSetSignal.RegisterListener(buttons.Add, 0);
        var beat = GameGenerics.GameConfig.StoryDuration;

        game.EnterGame();
        Assert.Equal(["Day 1", "One"], Texts(game));
        // The extra 0.02 seconds takes the clock just past one beat, enough for one more line but
        // not two.
        game.RunFor(beat + 0.02f);
        Assert.Equal(["Day 1", "One", "", "Two"], Texts(game));
        game.RunFor(beat + 0.02f);
        var nextDay = Assert.Single(buttons, b => b.ButtonType == ButtonTypeEnum.NEXT_DAY);
        Assert.Equal("Next Day", nextDay.ConfirmOption!.Name);

        nextDay.ConfirmOption.Click();
        // The button holder, like every holder, keeps the feed for one story duration.
        Assert.Equal(["Day 1", "One", "", "Two", "Day 2"], Texts(game));
        game.RunFor(beat + 0.02f);

        Assert.Equal(["Day 1", "One", "", "Two", "Day 2", "Three"], Texts(game));
        Assert.Equal(2, game.Journey.GetDay());
    }

    [Fact]
    public void A_reward_steps_last_line_carries_its_chips_in_order()
    {
        // The row fills in the reward columns because a missing column makes the table unusable.
        // EXP, GOLD and the ATK stat each give a chip, in that order, while the false GOLDEN_CHEST
        // gives none.
        var reward = new JObject
        {
            ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = 1, ["STEP_TYPE"] = "REWARD",
            ["CONTENT"] = "Coins;More coins/Coins;More coins", ["EXP"] = 10, ["GOLD"] = 5, ["GOLDEN_CHEST"] = false, ["STAT_VALUE"] = 3,
            ["STAT_TYPE"] = "ATK", ["PERCENT_STAT_TYPE"] = "BLANK", ["REWARD_TYPE"] = "MINOR_FORTUNE", ["STAT_MODIFIER_TYPE"] = "FLAT", ["STAT_VALUE_TYPE"] = "INCREASE",
        };
        using var game = new JourneyTestGame(reward);
        game.EnterGame();
        var step = (Dayfarer.Game.Journey.RewardStep)game.Steps[0].Step;
        var texts = GameGenerics.TextConfig;

        // Pushing the step directly returns the holder of its last line, so no time has to pass
        // before the chips can be checked.
        var last = (RewardHolder)game.Feed.PushTextBox(step);

        Assert.Equal("More coins", last.InfoText);
        Assert.Equal(Dayfarer.Game.Journey.StoryTypeEnum.MINOR_FORTUNE, last.RewardType);
        Assert.Equal([texts.GetXpInfoPoolItem(), texts.GetCoinInfoPoolItem(), texts.GetStatInfoPoolItem(Dayfarer.Game.Battle.Stats.StatIdEnum.ATK)], last.Currencies.Select(c => c.PoolId));
    }

    [Fact]
    public void A_waiting_level_up_holds_the_feed_and_a_new_run_starts_with_a_clean_queue()
    {
        using var game = new JourneyTestGame(JourneyTableParserTests.Text(1, 1, "A;B/A;B"));
        game.EnterGame();
        // 250 points are enough for two level-ups, and no skill choice is made, so the feed is
        // still held after five seconds with lines waiting.
        game.Experience.AddExperience(250);
        game.RunFor(5f);
        Assert.True(game.Feed.IsRunning);
        Assert.True(game.Feed.QueuedCount > 0);

        // Leaving with the feed held used to keep the old queue, so the next run showed nothing.
        game.Journey.Lose(isAbandoned: true);
        game.EnterGame();
        game.Experience.SkillChoiceOpened();
        game.Experience.SkillChoiceClosed();
        game.RunFor(5f);

        // One "Day 1" and one copy of the lines show that neither the old entries nor the old
        // queue carried over.
        Assert.Equal(["Day 1", "A", "", "B"], Texts(game));
    }

    [Fact]
    public void Leaving_the_game_hides_the_feed_and_every_story_button()
    {
        using var game = new JourneyTestGame(JourneyTableParserTests.Text(1, 1, "a"));
        var buttons = new List<ButtonHolderBase>();
        ButtonHelper.ButtonSetSignal.RegisterListener(buttons.Add, 0);
        game.EnterGame();
        Assert.True(game.Feed.IsShown);

        Dayfarer.Game.Core.Events.SignalHub.Get<Dayfarer.Game.Core.Signals.SceneChangeSignal>(game.Game.Context)
            .Raise(new(Dayfarer.Game.Core.LogicalScenes.SceneTypeEnum.GAME, Dayfarer.Game.Core.LogicalScenes.SceneTypeEnum.HOME));

        Assert.False(game.Feed.IsShown);
        // The last button signal is what counts: a BLANK type replaces whatever story button was
        // set before.
        Assert.Equal(ButtonTypeEnum.BLANK, buttons[^1].ButtonType);
    }

    private static List<string> Texts(JourneyTestGame game) => [.. game.Feed.Entries.Select(e => e.Text)];
}
