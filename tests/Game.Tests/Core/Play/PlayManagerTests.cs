/*
 * Tests the play button from the energy check to the scene switch. A successful Play takes the
 * energy cost, raises the analytics start event and then changes the scene to GAME. With too
 * little energy, no playable chapter or a run already under way, it must spend nothing.
 * PlayTestGame supplies the currency store, the scene manager and the journey data. The analytics
 * events are reached through a static class rather than the game, so several tests detach their
 * listeners themselves.
 */
using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using static Dayfarer.Game.Systems.Backpack.BackpackItemIdEnum;

namespace Dayfarer.Game.Tests.Core.Play;

public class PlayManagerTests
{
    [Fact]
    public void Play_spends_the_energy_then_reports_the_start_then_switches_to_the_run()
    {
        using var game = new PlayTestGame();
        // All three listeners write to one list, so the final comparison checks their order as
        // well as the fact that they ran.
        var order = new List<string>();
        var energy = game.Store.GetBackpackItemValue(ENERGY);
        game.Store.GetValueOnChangeCallback(ENERGY).RegisterListener(v => order.Add($"energy {v}"), 0);
        // A named function rather than a lambda, so that the same handler can be removed at the
        // end.
        void Started() => order.Add("analytics");
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent += Started;
        SignalHub.Get<SceneChangeSignal>(game.Game.Context).RegisterListener(a => order.Add($"scene {a.CurrentScene}"), 0);

        game.Play.Play();

        var cost = GameGenerics.GameConfig.PlayEnergyCost;
        // Energy comes first, so analytics and scene listeners already see the reduced amount.
        Assert.Equal([$"energy {energy - cost}", "analytics", "scene GAME"], order);
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent -= Started;
    }

    [Fact]
    public void Without_enough_energy_play_leaves_energy_analytics_and_scene_alone()
    {
        using var game = new PlayTestGame();
        var cost = GameGenerics.GameConfig.PlayEnergyCost;
        // Half a unit short of the price, which also shows that a fractional balance is not
        // rounded up to enough.
        game.Store.SetValue(ENERGY, cost - 0.5f);
        var started = 0;
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent += () => started++;

        game.Play.Play();

        Assert.Equal(cost - 0.5f, game.Store.GetBackpackItemValue(ENERGY));
        Assert.Equal(0, started);
        Assert.Equal(SceneTypeEnum.HOME, game.Scenes.CurrentScene);
        Assert.Contains(game.Game.Log.Lines, l => l.Message == "NO MORE: ENERGY");
    }

    // A second tap while the run was starting used to pay for a second run.
    [Fact]
    public void A_second_play_while_the_run_is_under_way_spends_nothing()
    {
        using var game = new PlayTestGame();
        game.Play.Play();
        // Measured after the first run was paid for, so only a second charge could change it.
        // Nothing returns the scene to HOME in between.
        var afterFirst = game.Store.GetBackpackItemValue(ENERGY);

        game.Play.Play();

        Assert.Equal(afterFirst, game.Store.GetBackpackItemValue(ENERGY));
    }

    // A damaged or empty journey table used to cost the run's energy and then fail on the first step.
    [Theory]
    [InlineData("{\"truncated\":", "Journey table: not JSON")]
    [InlineData("[]", "the journey has no playable chapter")]
    [InlineData("[{\"CHAPTER_INDEX\":1,\"CHAPTER_NAME\":\"Chapter 1: Broken\",\"DAY_INDEX\":1,\"GROUP_ID\":1,\"STEP_TYPE\":\"TEXT\"}]", "row 1, CONTENT: the column is missing")]
    [InlineData(null, "the journey data is not loaded")]
    public void Without_a_playable_chapter_play_spends_nothing_and_says_why(string? table, string reason)
    {
        // A null table means the journey data is left out altogether; the other rows replace the
        // table's text and parse it again, so each kind of damage is in place before Play is
        // called.
        using var game = new PlayTestGame(withJourneyData: table is not null);
        if (table is not null)
        {
            game.Game.Context.Resources.SetText(JourneyDataManager.DefaultJourneyDataPath, table);
            game.Journey!.DeserializeData();
        }
        var energy = game.Store.GetBackpackItemValue(ENERGY);
        var started = 0;
        void Started() => started++;
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent += Started;

        game.Play.Play();

        // Detached before the checks, so a failing assertion cannot leave the handler attached for
        // later tests.
        QuorvaneAnalytics.LevelEvents.JourneyStartEvent -= Started;
        Assert.Equal(energy, game.Store.GetBackpackItemValue(ENERGY));
        Assert.Equal(0, started);
        Assert.Equal(SceneTypeEnum.HOME, game.Scenes.CurrentScene);
        // The log line must carry the specific cause, down to the row and column of a bad table,
        // and not just the general refusal.
        Assert.Contains(game.Game.Log.Lines, l => l.Message.StartsWith("Play is unavailable, nothing was spent", StringComparison.Ordinal) && l.Message.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_profile_has_energy_for_three_runs()
    {
        using var game = new PlayTestGame();
        for (var run = 0; run < 3; run++)
        {
            game.Play.Play();
            Assert.Equal(SceneTypeEnum.GAME, game.Scenes.CurrentScene);
            // Goes back to HOME so that the next Play is not ignored as a second tap during a run.
            // Reaching GAME each time shows that the starting energy covers all three.
            game.Scenes.ChangeScene(SceneTypeEnum.HOME);
        }
    }

    [Fact]
    public void Analytics_calls_without_a_listener_do_nothing_and_a_listener_added_twice_runs_twice()
    {
        using var game = new PlayTestGame();
        // Raised before Count is attached, so it must neither throw nor add to the total.
        QuorvaneAnalytics.LevelEvents.JourneyFail();
        var heard = 0;
        void Count() => heard++;
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += Count;
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent += Count;

        QuorvaneAnalytics.LevelEvents.JourneyFail();
        // Removes only one of the two registrations: the raise before it counted 2 and the one
        // after it counts 1, which makes 3.
        QuorvaneAnalytics.LevelEvents.JourneyFailEvent -= Count;
        QuorvaneAnalytics.LevelEvents.JourneyFail();

        Assert.Equal(3, heard);
    }
}
