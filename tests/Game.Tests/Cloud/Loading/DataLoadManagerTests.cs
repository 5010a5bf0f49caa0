/*
 * Checks that a login makes DataLoadManager load its groups one after another, with the loaders
 * inside a group running together. LoaderGame builds the groups from delegates and writes each
 * progress event into one list, so a test can compare the exact order of start, ticks, completion
 * and the ready signal. A failing group ends the sequence early and leaves a start-up error
 * message.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Cloud.Loading;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Cloud.Loading;

public class DataLoadManagerTests
{
    [Fact]
    public void No_group_starts_with_zero_and_is_ready_at_once()
    {
        using var game = new LoaderGame();

        game.Login();

        // With no groups there is nothing to tick, yet completion and the ready signal still
        // follow.
        Assert.Equal(["start 0", "complete", "ready"], game.Events);
    }

    [Fact]
    public void A_failing_group_stops_the_run_with_both_error_lines_and_the_start_up_message()
    {
        using var game = new LoaderGame(
            [game => Task.CompletedTask],
            [game => Task.FromException(new IOException("disk gone"))],
            [game => Task.CompletedTask]);

        game.Login();

        // The single tick belongs to group 0. Group 1 fails, so group 2 gives no tick and neither
        // completion nor the ready signal comes.
        Assert.Equal(["start 3", "tick"], game.Events);
        Assert.Contains(game.Log.Errors, e => e.Contains("disk gone", StringComparison.Ordinal));
        Assert.Contains("DataLoader cannot load player datasets! Group: 1", game.Log.Errors);
        Assert.Equal("DataLoader cannot load player datasets!", game.Game.Context.Service<StartupErrorState>().Message);
    }

    [Fact]
    public void Loaders_of_a_group_run_together_and_an_empty_group_still_ticks()
    {
        var started = new List<string>();
        // Keeps the first loader open, so the second can only have started if the group does not
        // wait for one loader before starting the next.
        var gate = new TaskCompletionSource();
        using var game = new LoaderGame(
            [_ => { started.Add("a"); return gate.Task; }, _ => { started.Add("b"); return Task.CompletedTask; }],
            []);

        game.Login();
        Assert.Equal(["a", "b"], started);
        // Login has already run three frames, so the missing tick shows that the group waits for
        // its slowest loader.
        Assert.Equal(["start 2"], game.Events);
        gate.SetResult();
        game.Game.Host.RunFrames(3);

        // One tick comes from the released group and one from the empty group.
        Assert.Equal(["start 2", "tick", "tick", "complete", "ready"], game.Events);
    }

    [Fact]
    public void A_listed_object_without_a_loader_is_reported_and_left_out()
    {
        using var game = new LoaderGame([_ => Task.CompletedTask]);
        // Added before Login, which is what sets the loading off.
        game.Manager.LoadManagers[0].LoadManagerGameobjects.Add(new GameObject(game.Game.Context, "Nothing Here"));

        game.Login();

        Assert.Contains("Loader group 0 lists 'Nothing Here', which has no loader; it is left out.", game.Log.Errors);
        // The entry without a loader does not fail its group, which ticks as usual.
        Assert.Equal(["start 1", "tick", "complete", "ready"], game.Events);
    }

    /// <summary>A bare game with a data loader over the given groups of loading work, recording its progress.</summary>
    private sealed class LoaderGame : IDisposable
    {
        /// <summary>
        /// Each outer array is a group and each delegate in it becomes a loader on its own object.
        /// A delegate is called when its loader runs, not here, so a test can still prepare its
        /// state after construction.
        /// </summary>
        public LoaderGame(params Func<LoaderGame, Task>[][] groups)
        {
            Game = new TestGame();
            var obj = new GameObject(Game.Context, "Loader");
            Manager = obj.AddComponent<DataLoadManager>();
            for (var g = 0; g < groups.Length; g++)
            {
                var group = new GroupedManagers { GroupId = g };
                foreach (var work in groups[g])
                {
                    var loader = new GameObject(Game.Context, "Work").AddComponent(new LocalDataLoader { Load = () => work(this) });
                    group.LoadManagerGameobjects.Add(loader.GameObject);
                }
                Manager.LoadManagers.Add(group);
            }
            DataLoadManager.LoadStart += n => Events.Add($"start {n}");
            DataLoadManager.LoadTick += () => Events.Add("tick");
            DataLoadManager.LoadComplete += () => Events.Add("complete");
            SignalHub.Get<GameDatabaseReadySignal>(Game.Context).RegisterListener(_ => Events.Add("ready"), 0);
            Game.Host.Step();
        }

        public TestGame Game { get; }
        public DataLoadManager Manager { get; }
        public List<string> Events { get; } = [];
        public Engine.Logging.MemoryLogSink Log => Game.Log;

        /// <summary>
        /// Raises the login result that starts the loading, then runs three frames so that finished
        /// tasks can be followed up before the test looks at the events.
        /// </summary>
        public void Login()
        {
            SignalHub.Get<LoginResultSignal>(Game.Context).Raise(default);
            Game.Host.RunFrames(3);
        }

        public void Dispose() => Game.Dispose();
    }
}
