/*
 * Drives the start-up loading bar through its steps and checks its value, its range and how often
 * it reports completion. Most of the checks create a bare bar on a test game, call InitializeBar
 * with a group count, then PushBar once per finished group while the host advances time. The last
 * test boots a full host instead and watches the data loader fill the bar until the home scene is
 * current. InitializeBar comes before the first PushBar, because it sets the range that the steps
 * fill.
 */
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Startup;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Startup;

/// <summary>The start-up loading bar: one animated step per finished data group, complete only when a step ends full.</summary>
public class LoadingBarTests
{
    [Fact]
    public void Two_groups_step_from_the_head_start_to_full_and_complete_only_when_the_last_step_ends()
    {
        using var game = new TestGame();
        var bar = new Dayfarer.Engine.Objects.GameObject(game.Context, "Bar").AddComponent<CanvasLoadingBarHelper>();
        var completed = 0;
        bar.LoadingBarOnComplete += () => completed++;

        // The maximum is the group count plus the head start: 2 + 0.1 = 2.1. One step therefore
        // adds exactly 1.
        bar.InitializeBar(2);
        Assert.Equal((0.1f, 0f, 2.1f), (bar.Value, bar.MinValue, bar.MaxValue));

        bar.PushBar();
        // A step is over within 1.05 seconds and takes the value from 0.1 to 1.1, which is not
        // full, so completion stays silent.
        game.Host.RunFor(1.05f);
        Assert.Equal(1.1f, bar.Value, 4);
        Assert.Equal(0, completed);

        bar.PushBar();
        game.Host.RunFor(0.5f);
        Assert.Equal(0, completed);
        // Half a second into the step from 1.1 to 2.1 the value is near 1.6.
        Assert.InRange(bar.Value, 1.5f, 1.7f);
        game.Host.RunFor(0.55f);
        Assert.Equal(2.1f, bar.Value, 4);
        Assert.Equal(1, completed);
        Assert.Equal(1f, bar.Normalized);
    }

    [Fact]
    public void A_step_inside_the_previous_one_cuts_it_off_and_runs_on_from_where_it_stood()
    {
        using var game = new TestGame();
        var bar = new Dayfarer.Engine.Objects.GameObject(game.Context, "Bar").AddComponent<CanvasLoadingBarHelper>();
        var completed = 0;
        bar.LoadingBarOnComplete += () => completed++;
        bar.InitializeBar(2);

        bar.PushBar();
        game.Host.RunFor(0.5f);
        var reached = bar.Value;
        // The first step is cut off well short of its target of 1.1. The bar must still end at
        // 2.1, so the second target builds on the first target and not on the value reached.
        bar.PushBar();
        game.Host.Step();
        // One frame later the bar may have moved on slightly, but must neither jump to 1.1 nor
        // fall back.
        Assert.InRange(bar.Value, reached, reached + 0.1f);
        game.Host.RunFor(1.05f);

        Assert.Equal(2.1f, bar.Value, 4);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Without_groups_the_bar_stands_at_its_head_start_and_never_completes()
    {
        using var game = new TestGame();
        var bar = new Dayfarer.Engine.Objects.GameObject(game.Context, "Bar").AddComponent<CanvasLoadingBarHelper>();
        var completed = 0;
        bar.LoadingBarOnComplete += () => completed++;

        bar.InitializeBar(0);
        // Value and maximum are equal here, yet no step ever ends, so being full is not enough to
        // raise completion.
        game.Host.RunFor(2f);

        Assert.Equal((0.1f, 0.1f), (bar.Value, bar.MaxValue));
        Assert.Equal(0, completed);
    }

    [Fact]
    public void In_the_game_the_data_loaders_groups_fill_the_bar_and_home_follows()
    {
        var (host, _) = GameHosts.Create();
        using var _h = host;
        host.Boot();
        var bar = host.Context.Objects.FindFirstActive<CanvasLoadingBarHelper>()!;

        // A maximum above zero shows that the loader has announced its groups; before that, the
        // fill level would mean nothing.
        Assert.True(host.RunUntil(() => bar.MaxValue > 0, 2f));
        // The shipped loader runs two groups: what this machine keeps, then the user document.
        Assert.Equal(2.1f, bar.MaxValue, 4);
        Assert.True(host.RunUntil(() => bar.Normalized >= 1f, 4f));
        host.RunFor(1f);
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
    }
}
