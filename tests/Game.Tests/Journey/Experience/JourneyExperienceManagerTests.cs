/*
 * Checks how experience gains become a queue of displayed steps, using the tuples a
 * JourneyTestGame records in Shown as (level, value, is level-up). A step stays on display until
 * StepComplete is reported or a fallback time runs out, so the tests drive the queue through
 * Report. Started supplies a run already entered with one text step, which is why Shown begins
 * with (1, 0, false).
 */
using Dayfarer.Game.Tests.Journey.Table;

namespace Dayfarer.Game.Tests.Journey.Experience;

public class JourneyExperienceManagerTests
{
    [Fact]
    public void A_full_bar_is_no_level_up_and_one_more_point_levels_up_then_deducts()
    {
        using var game = Started();

        game.Experience.AddExperience(60);
        Report(game);
        game.Experience.AddExperience(40);
        Report(game);
        Assert.False(game.Experience.LevelUpExist());
        game.Experience.AddExperience(1);
        Assert.True(game.Experience.LevelUpExist());
        // Three reports play out the rest: 101 finishes, the level-up shows level 2 still at 101,
        // then the 100-point cost is deducted and 1 remains.
        for (var i = 0; i < 3; i++) Report(game);

        Assert.Equal([(1, 0f, false), (1, 60f, false), (1, 100f, false), (1, 101f, false), (2, 101f, true), (2, 1f, false)], game.Shown);
    }

    [Fact]
    public void A_big_gain_plays_two_level_ups_and_each_waits_for_its_skill_choice()
    {
        using var game = Started();

        game.Experience.AddExperience(250);
        Report(game);
        // The level rises before the points are deducted, so the level-up step still carries 250.
        Assert.Equal((2, 250f, true), game.Shown[^1]);
        game.Experience.SkillChoiceOpened();
        Report(game);
        game.RunFor(10f);
        // The second level-up used to come while the first choice was still open, so one pick covered both.
        Assert.Equal((2, 250f, true), game.Shown[^1]);

        game.Experience.SkillChoiceClosed();
        Report(game);
        Assert.Equal((3, 150f, true), game.Shown[^1]);
        game.Experience.SkillChoiceOpened();
        game.Experience.SkillChoiceClosed();
        Report(game);

        // Two deductions of 100 take 250 to 150 and then 50, which is too little for a third
        // level.
        Assert.Equal([(1, 250f, false), (2, 250f, true), (2, 150f, false), (3, 150f, true), (3, 50f, false)], game.Shown.Skip(1));
        Assert.Equal(3, game.Experience.Level);
    }

    [Fact]
    public void A_bar_that_never_reports_back_does_not_stall_the_queue()
    {
        using var game = Started();
        game.Experience.AddExperience(10);
        game.Experience.AddExperience(20);

        // StepComplete is not called here, so only the fallback can release the queue.
        game.RunFor(game.Experience.StepCompleteFallback + 0.1f);

        Assert.Equal([0f, 10f, 30f], game.Shown.Select(s => s.Value));
    }

    [Fact]
    public void A_new_run_starts_from_zero_at_level_one()
    {
        using var game = Started();
        game.Experience.AddExperience(80);
        Report(game);
        game.Journey.Lose(isAbandoned: true);

        game.EnterGame();
        game.Experience.AddExperience(30);

        Assert.Equal((1, 30f, false), game.Shown[^1]);
        Assert.Equal(new Dayfarer.Game.Battle.Stats.ValueArgs(30f, 0f), game.Experience.Experience);
    }

    private static JourneyTestGame Started()
    {
        var game = new JourneyTestGame(JourneyTableParserTests.Text(1, 1, "a"));
        game.EnterGame();
        return game;
    }

    /// <summary>The stat bar finishing its animation, then the half-second pause.</summary>
    private static void Report(JourneyTestGame game)
    {
        game.Experience.StepComplete();
        // The extra 0.05 seconds carries the clock safely past the pause, so the next step has
        // been announced on return.
        game.RunFor(0.55f);
    }
}
