/*
 * Tests how the scene manager announces a switch between logical scenes. ChangeScene sends the
 * change signal immediately and clears SceneReady; one second of unscaled time later the ready
 * signal follows and SceneReady is set. A newer switch replaces the wait of an older one. Start
 * boots a host holding just the manager, and probes record each signal with the time it was heard.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.LogicalScenes;

public class GameSceneManagerTests
{
    [Fact]
    public void A_switch_announces_the_change_at_once_and_ready_one_second_of_real_time_later()
    {
        var (host, manager, change, ready) = Start();
        using var _h = host;
        // With scaled time frozen, the ready signal can only arrive if the wait uses real time, so
        // a paused game still finishes its switch.
        host.Context.Time.TimeScale = 0;
        var at = host.Context.Time.UnscaledTime;
        manager.ChangeScene(SceneTypeEnum.HOME);
        Assert.Equal(new SceneTypeSignalArgs(SceneTypeEnum.AUTH, SceneTypeEnum.HOME), change.Heard.Single().Args);
        Assert.False(manager.SceneReady);
        host.RunFor(0.95f);
        Assert.Empty(ready.Heard);
        Assert.False(manager.SceneReady);
        host.RunFor(0.1f);
        Assert.Equal(1.0, ready.Heard.Single().At - at, 3);
        Assert.Equal(SceneTypeEnum.HOME, ready.Heard.Single().Args.CurrentScene);
        Assert.True(manager.SceneReady);
    }

    [Fact]
    public void Only_the_latest_of_two_quick_switches_announces_ready()
    {
        var (host, manager, change, ready) = Start();
        using var _h = host;
        // GAME would be ready at 1.0 s, but HOME is requested at 0.5 s. At 1.3 s nothing has been
        // announced, so the first wait is gone, and at 1.8 s only HOME has been, one second after
        // its own request.
        manager.ChangeScene(SceneTypeEnum.GAME);
        host.RunFor(0.5f);
        var second = host.Context.Time.UnscaledTime;
        manager.ChangeScene(SceneTypeEnum.HOME);
        host.RunFor(0.8f);
        Assert.Empty(ready.Heard);
        Assert.False(manager.SceneReady);
        host.RunFor(0.5f);
        Assert.Equal([SceneTypeEnum.GAME, SceneTypeEnum.HOME], change.Heard.Select(h => h.Args.CurrentScene));
        Assert.Equal(SceneTypeEnum.GAME, change.Heard[1].Args.PreviousScene);
        Assert.Equal(SceneTypeEnum.HOME, ready.Heard.Single().Args.CurrentScene);
        Assert.Equal(1.0, ready.Heard.Single().At - second, 3);
        Assert.True(manager.SceneReady);
    }

    [Fact]
    public void A_switch_to_the_current_scene_runs_like_any_other()
    {
        var (host, manager, change, ready) = Start();
        using var _h = host;
        // The scene is already AUTH, yet both signals still go out, so listeners must cope with
        // equal previous and current scenes.
        manager.ChangeScene(SceneTypeEnum.AUTH);
        host.RunFor(1.1f);
        Assert.Equal(new SceneTypeSignalArgs(SceneTypeEnum.AUTH, SceneTypeEnum.AUTH), change.Heard.Single().Args);
        Assert.Single(ready.Heard);
    }

    /// <summary>
    /// Boots and steps the host before reading Singleton, because the manager is created by the
    /// scene's build step. The probes are made last, after start-up, and the caller has to dispose
    /// the host.
    /// </summary>
    private static (Engine.Hosting.HeadlessHost, GameSceneManager, ChannelProbe<SceneChangeSignal, SceneTypeSignalArgs>, ChannelProbe<SceneReadySignal, SceneReadySignalArgs>) Start()
    {
        var list = new SceneBuildList().Add("only", (c, s) => new GameObject(c, "m").AddComponent<GameSceneManager>().StartScene = SceneTypeEnum.AUTH);
        var (host, _) = GameHosts.Create(list);
        host.Boot();
        host.Step();
        return (host, GameSceneManager.Singleton!, new(host.Context), new(host.Context));
    }
}
