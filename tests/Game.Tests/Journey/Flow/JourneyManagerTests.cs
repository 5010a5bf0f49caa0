/*
 * Checks the run's life cycle: entering the game, moving through the table's steps, winning,
 * losing and starting again. The tests drive a JourneyTestGame through its scene, button and
 * battle helpers, then compare the signals it recorded in Steps, Days, Results and Analytics. Rows
 * are built by Text, and Line reads the text back, so a step is identified by its one line. A run
 * must be entered before a press or a battle end has anything to act on.
 */
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Tests.Journey.Table;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Journey.Flow;

public class JourneyManagerTests
{
    [Fact]
    public void Three_text_steps_start_on_day_one_and_the_third_press_wins_on_day_four()
    {
        using var game = new JourneyTestGame(Text(1, "a"), Text(1, "b"), Text(1, "c"));

        game.EnterGame();
        Assert.Equal(1, game.Journey.GetDay());
        // Entering already shows "a" on day 1. Two presses show "b" and "c", and the third finds
        // no step left, but it has already advanced the day, so the win reports day 4.
        for (var press = 0; press < 3; press++) game.NextDay();

        Assert.Equal(["a", "b", "c"], game.Steps.Select(s => Line(s.Step)));
        Assert.Equal([1, 2, 3, 4], game.Days);
        Assert.Equal([new(true, 4)], game.Results);
        Assert.Equal(["complete"], game.Analytics);
        Assert.False(game.Journey.JourneyLive);
    }

    [Fact]
    public void Groups_play_in_order_with_the_previous_step_and_the_last_row_marked()
    {
        // The rows are deliberately out of order: groups play by ascending id, while rows within a
        // group keep their table order. Only "2b", the end of the final group, is marked last.
        using var game = new JourneyTestGame(Text(2, "2a"), Text(1, "1a"), Text(1, "1b"), Text(2, "2b"));

        game.EnterGame();
        for (var press = 0; press < 3; press++) game.NextDay();

        Assert.Equal(["1a", "1b", "2a", "2b"], game.Steps.Select(s => Line(s.Step)));
        Assert.Null(game.Steps[0].PreStep);
        Assert.Same(game.Steps[0].Step, game.Steps[1].PreStep);
        Assert.Equal([false, false, false, true], game.Steps.Select(s => s.IsLastStep));
    }

    [Fact]
    public void A_lost_battle_ends_the_run_at_once_and_a_second_end_changes_nothing()
    {
        using var game = new JourneyTestGame(Text(1, "a"), Text(1, "b"));
        game.EnterGame();
        game.NextDay();

        game.BattleEnds(isWin: false);
        // A result used to be raised again by any later end of the same run.
        game.Journey.Lose(isAbandoned: true);
        game.NextDay();

        // The loss carries day 2 because one press came before it. The later abandon and press add
        // no result, analytics event or step.
        Assert.Equal([new(false, 2)], game.Results);
        Assert.Equal(["fail"], game.Analytics);
        Assert.Equal(2, game.Steps.Count);
    }

    [Fact]
    public void A_won_battle_moves_on_after_its_playback_in_real_time_even_with_the_game_stopped()
    {
        using var game = new JourneyTestGame(Text(1, "a"), Text(1, "b"));
        game.Game.Preferences.SetInt("CHAPTER_BATTLE_SPEED", 3);
        game.EnterGame();
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        // The wait depends on the chosen battle speed, so it is computed from the configuration
        // for the stored preference of 3, plus a short margin.
        var wait = GameGenerics.BattleConfig.GetBattleDuration(BattleSpeedEnum.X_3) + 0.1f;

        game.BattleEnds(isWin: true);
        // The two runs bracket the moment: 0.05 seconds before the wait ends there is still one
        // step, and 0.05 seconds after it the second has arrived.
        game.RunFor(wait - 0.05f);
        Assert.Single(game.Steps);
        game.RunFor(0.1f);

        Assert.Equal(["a", "b"], game.Steps.Select(s => Line(s.Step)));
    }

    [Fact]
    public void A_continuation_of_a_battle_won_in_an_earlier_run_does_not_move_the_new_run()
    {
        using var game = new JourneyTestGame(Text(1, "a"), Text(1, "b"));
        game.EnterGame();
        game.BattleEnds(isWin: true);
        game.Journey.Lose(isAbandoned: true);
        game.EnterGame();

        // Five seconds gives the earlier win's delayed move time to fire. Had it survived, "b"
        // would follow the second "a".
        game.RunFor(5f);

        Assert.Equal(["a", "a"], game.Steps.Select(s => Line(s.Step)));
        Assert.Equal(1, game.Journey.GetDay());
        Assert.True(game.Journey.JourneyLive);
    }

    [Fact]
    public void Entering_the_game_again_starts_afresh_on_day_one_from_the_first_group()
    {
        using var game = new JourneyTestGame(Text(1, "a"), Text(2, "b"));
        game.EnterGame();
        game.NextDay();
        game.Journey.Lose(isAbandoned: true);

        game.EnterGame();

        Assert.Equal(["a", "b", "a"], game.Steps.Select(s => Line(s.Step)));
        Assert.Equal(1, game.Journey.GetDay());
        Assert.Equal(["abandoned"], game.Analytics);
    }

    [Fact]
    public void Without_a_playable_chapter_no_run_starts_and_the_log_says_why()
    {
        using var game = new JourneyTestGame();

        game.EnterGame();

        Assert.False(game.Journey.JourneyLive);
        Assert.Empty(game.Steps);
        Assert.Contains(game.Game.Log.Errors, e => e.StartsWith("No run started: the journey has no playable chapter.", StringComparison.Ordinal));
    }

    private static JObject Text(int group, string line) => JourneyTableParserTests.Text(1, group, line);

    /// <summary>
    /// Works for text steps only, since the cast throws on another kind of step.
    /// </summary>
    private static string Line(StepBase step) => ((TextStepBase)step).TextGroup[0].TextList[0];
}
