/*
 * Exercises the game's own time scale, which is separate from the engine's. GameManager turns
 * scene changes, pauses and direct requests into gradual changes made through GlobalGameHelper,
 * and announces each target by signal. TimeScaleGame wraps a game with such a manager, records the
 * announcements and advances time in small fixed steps. The last class checks the same behaviour
 * during a real start-up.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.TimeScale;

/// <summary>A game with a game manager; the shipped fast duration is 0.25 s.</summary>
internal sealed class TimeScaleGame : IDisposable
{
    public const float Fast = 0.25f;
    /// <summary>
    /// Steps of 0.01 s give about 25 frames within the fast duration, enough to catch the scale
    /// partway.
    /// </summary>
    public const float Step = 1f / 100f;

    private readonly TestGame _game = new();

    public TimeScaleGame()
    {
        Manager = new GameObject(_game.Context, "Game Manager").AddComponent<GameManager>();
        // Stores the target together with the scale at that moment, which shows whether the signal
        // came before or after the change took effect.
        SignalHub.Get<GameTimeScaleChangedSignal>(_game.Context)
            .RegisterListener(a => Announced.Add((a.NewTimeScale, GlobalGameHelper.GameTimeScale)), 0);
    }

    public GameManager Manager { get; }
    public List<(float Target, float ScaleWhenHeard)> Announced { get; } = [];
    public Dayfarer.Engine.Hosting.EngineContext Context => _game.Context;

    public void Run(float seconds) => _game.Host.RunFor(seconds, Step);

    public void Dispose() => _game.Dispose();
}

public class GameManagerTests
{
    [Fact]
    public void The_scale_is_zero_until_a_change()
    {
        using var game = new TimeScaleGame();
        game.Run(1f);

        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void A_change_is_announced_at_once_and_reached_after_the_fast_duration()
    {
        using var game = new TimeScaleGame();

        game.Manager.ChangeTimeScale(3f);

        // The pair means that target 3 was announced while the scale was still 0.
        Assert.Equal([(3f, 0f)], game.Announced);
        game.Run(TimeScaleGame.Fast / 2);
        Assert.InRange(GlobalGameHelper.GameTimeScale, 0.5f, 2.5f);
        // The two extra steps allow for frame rounding, so the change has surely ended before the
        // exact comparison.
        game.Run(TimeScaleGame.Fast / 2 + (2 * TimeScaleGame.Step));
        Assert.Equal(3f, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void A_change_to_the_current_scale_is_still_announced()
    {
        using var game = new TimeScaleGame();
        game.Manager.ChangeTimeScale(1f);
        game.Run(0.5f);

        game.Manager.ChangeTimeScale(1f);

        // The second request changes nothing in the scale, yet listeners still hear it.
        Assert.Equal([1f, 1f], game.Announced.Select(a => a.Target));
    }

    /// <summary>
    /// Only HOME starts a change. GAME and AUTH leave the scale at the 0 it has in a new game.
    /// </summary>
    [Theory]
    [InlineData(SceneTypeEnum.HOME, 1f)]
    [InlineData(SceneTypeEnum.GAME, 0f)]
    [InlineData(SceneTypeEnum.AUTH, 0f)]
    public void Entering_home_brings_the_scale_to_one(SceneTypeEnum scene, float expected)
    {
        using var game = new TimeScaleGame();

        SignalHub.Get<SceneChangeSignal>(game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.AUTH, scene));
        game.Run(0.5f);

        Assert.Equal(expected, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void A_disabled_manager_does_not_react_to_scene_changes()
    {
        using var game = new TimeScaleGame();
        game.Manager.Enabled = false;

        SignalHub.Get<SceneChangeSignal>(game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.AUTH, SceneTypeEnum.HOME));

        // No run is needed first, because an announcement would have been made during the raise.
        Assert.Empty(game.Announced);
    }

    /// <summary>
    /// In "1 pause pause resume" the second pause must not store 0 as the scale to return to. In "2
    /// pause- resume" the resume arrives while the scale is still falling, and must go back to 2,
    /// not to the value reached. In "1 pause 2 resume" the change made during the pause replaces
    /// the 1, so the result is 2.
    /// </summary>
    public static TheoryData<string, float> PauseOrders => new()
    {
        { "2 pause resume", 2f },
        { "2 pause", 0f },
        { "1 pause pause resume", 1f },
        { "1 pause pause resume resume", 1f },
        { "1 resume", 1f },
        { "2 3- pause resume", 3f },
        { "2 pause- resume", 2f },
        { "1 pause 0 resume", 0f },
        { "1 pause 2 resume", 2f },
        { "1 pause resume pause resume", 1f },
        { "3 pause- resume- pause resume", 3f },
        // Leaving a paused run for HOME used to keep the pause, so the next run's pause was ignored.
        { "2 pause home 1 pause", 0f },
        { "2 pause home resume", 1f },
        // A change while paused waits for the resume instead of un-pausing the game behind the dialog.
        { "1 pause 2", 0f },
    };

    /// <summary>Steps: a number is a change to that scale, then "pause", "resume" or "home" (entering HOME); a trailing '-' means the next step follows at once, otherwise the change settles first.</summary>
    [Theory]
    [MemberData(nameof(PauseOrders))]
    public void Pause_and_resume_land_on_the_scale_last_asked_for(string steps, float expected)
    {
        using var game = new TimeScaleGame();

        foreach (var step in steps.Split(' '))
        {
            // The marker is stripped here for matching and read again below to choose the wait.
            var word = step.TrimEnd('-');
            switch (word)
            {
                case "pause": game.Manager.PauseState(true); break;
                case "resume": game.Manager.PauseState(false); break;
                case "home": SignalHub.Get<SceneChangeSignal>(game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.GAME, SceneTypeEnum.HOME)); break;
                default: game.Manager.ChangeTimeScale(float.Parse(word, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
            // 0.125 s leaves a 0.25 s change half done, while 0.5 s lets it finish.
            game.Run(step.EndsWith('-') ? TimeScaleGame.Fast / 2 : 0.5f);
        }

        Assert.Equal(expected, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void Instance_ids_come_from_one_generator_for_the_life_of_the_manager()
    {
        using var game = new TimeScaleGame();
        var generator = game.Manager.InstanceIdGenerator;

        var ids = Enumerable.Range(0, 200).Select(_ => game.Manager.InstanceIdGenerator.GenerateUniqueInt()).ToList();

        Assert.Same(generator, game.Manager.InstanceIdGenerator);
        // 200 ids in a row without a repeat; the range check below also rules out negative ids and
        // int.MaxValue itself.
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange(id, 0, int.MaxValue - 1));
    }
}

public class GlobalGameHelperTests
{
    /// <summary>
    /// The second change starts from the value the first had reached, without a jump, and the first
    /// one's OnComplete is not called.
    /// </summary>
    [Fact]
    public void A_new_change_cuts_the_running_one_short_where_it_stands()
    {
        using var game = new TimeScaleGame();
        var completed = new List<string>();
        GlobalGameHelper.ChangeTimeScale(new TimeScaleArgs { NewScale = 2f, Duration = 1f, OnComplete = () => completed.Add("first") });
        game.Run(0.5f);
        var partWay = GlobalGameHelper.GameTimeScale;

        GlobalGameHelper.ChangeTimeScale(new TimeScaleArgs { NewScale = 0f, Duration = 1f, OnComplete = () => completed.Add("second") });

        Assert.InRange(partWay, 0.5f, 1.9f);
        // Checked before any frame runs: asking for a new change does not itself move the scale.
        Assert.Equal(partWay, GlobalGameHelper.GameTimeScale);
        game.Run(0.5f);
        Assert.InRange(GlobalGameHelper.GameTimeScale, 0.01f, partWay - 0.01f);
        // 0.5 + 0.6 = 1.1 s, just past the second change's one-second duration.
        game.Run(0.6f);
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        Assert.Equal(["second"], completed);
    }

    [Fact]
    public void The_change_follows_the_engine_time_scale_not_its_own()
    {
        using var game = new TimeScaleGame();
        // At half speed, 1.2 s of running advances the change by only 0.6 s, so it is unfinished.
        // After one more second it has had 1.1 s and is done.
        game.Context.Time.TimeScale = 0.5f;

        GlobalGameHelper.ChangeTimeScale(new TimeScaleArgs { NewScale = 1f, Duration = 1f });
        game.Run(1.2f);
        Assert.NotEqual(1f, GlobalGameHelper.GameTimeScale);
        game.Run(1f);

        Assert.Equal(1f, GlobalGameHelper.GameTimeScale);
    }

    [Fact]
    public void Two_games_keep_their_own_scale()
    {
        using var first = new TimeScaleGame();
        first.Manager.ChangeTimeScale(2f);
        first.Run(0.5f);

        using var second = new TimeScaleGame();
        Assert.Equal(0f, GlobalGameHelper.GameTimeScale);
        // The helper is static and answers for the game currently in use, so the first game is run
        // briefly to make it current again before its scale is read.
        first.Run(0.01f);
        Assert.Equal(2f, GlobalGameHelper.GameTimeScale);
    }
}

public class ShippedStartupTimeScaleTests
{
    [Fact]
    public void The_game_stands_still_through_start_up_and_runs_at_one_once_home()
    {
        var (host, log) = Dayfarer.Game.Tests.Support.GameHosts.Create();
        using (host)
        {
            host.Boot();
            var scales = new List<float>();
            // The condition also collects the scale each time it is evaluated, up to and including
            // the check that first sees HOME. RunUntil must return true, or HOME was never
            // reached.
            Assert.True(host.RunUntil(() =>
            {
                scales.Add(GlobalGameHelper.GameTimeScale);
                return GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME;
            }));
            // Leaves time for the change that entering HOME begins to reach 1.
            host.RunFor(0.5f);

            // The scale is still 0 when HOME is first seen, because the rise to 1 takes time and
            // begins with that scene change.
            Assert.All(scales, s => Assert.Equal(0f, s));
            Assert.Equal(1f, GlobalGameHelper.GameTimeScale);
            Assert.NotNull(Dayfarer.Game.Core.Settings.SettingsManager.Singleton);
            Assert.NotNull(Dayfarer.Game.Core.Timers.TimerManager.Singleton);
            Assert.Empty(log.Errors);
        }
    }
}
