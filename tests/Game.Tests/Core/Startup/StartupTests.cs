/*
 * Covers the path from boot to a ready game: the startup scene's managers load the remaining
 * scenes in build order, announce that the game is ready, and the scene manager moves from AUTH to
 * HOME. One test runs the shipped build list; the others use small lists from BuildList, which
 * record each scene as it is built. Further tests cover repeated triggers, failures while loading,
 * the developer flag and the event system added at app start.
 */
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Startup;

public class StartupTests
{
    /// <summary>
    /// Filled by the BuildList delegates in the order the scenes are built. The test class is
    /// created anew for each test, so entries do not carry over.
    /// </summary>
    private readonly List<string> _built = [];

    [Fact]
    public void The_shipped_build_boots_to_home_and_announces_ready_a_scene_change_later_in_real_time()
    {
        var (host, log) = GameHosts.Create(DayfarerGame.CreateBuildList());
        using var _h = host;
        // The probes are attached before Boot so that no signal raised during start-up is missed.
        var ready = new ChannelProbe<GameReadySignal, GameReadySignalArgs>(host.Context);
        var change = new ChannelProbe<SceneChangeSignal, SceneTypeSignalArgs>(host.Context);
        var sceneReady = new ChannelProbe<SceneReadySignal, SceneReadySignalArgs>(host.Context);
        host.Boot();
        // With engine time stopped, the one-second gap measured below can come only from unscaled
        // time.
        host.Context.Time.TimeScale = 0;
        host.RunFor(6f);

        Assert.Single(ready.Heard);
        var (args, changedAt) = change.Heard.Single();
        Assert.Equal(new SceneTypeSignalArgs(SceneTypeEnum.AUTH, SceneTypeEnum.HOME), args);
        Assert.Equal(SceneTypeEnum.HOME, sceneReady.Heard.Single().Args.CurrentScene);
        // Compares the times at which the two signals were heard, to three decimals.
        Assert.Equal(1.0, sceneReady.Heard.Single().At - changedAt, 3);
        Assert.Equal(SceneTypeEnum.HOME, GameSceneManager.Singleton!.CurrentScene);
        Assert.True(GameSceneManager.Singleton.SceneReady);
        Assert.Equal(DayfarerGame.JourneySceneName, host.Context.Scenes.ActiveScene!.Name);
        // Scenes load additively: the startup scene stays loaded, and the last one in the list
        // becomes active.
        Assert.Equal([DayfarerGame.StartupSceneName, DayfarerGame.HomeSceneName, DayfarerGame.JourneySceneName],
            host.Context.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Every_trigger_after_the_first_is_ignored_and_scenes_load_once_in_order()
    {
        var (host, _) = GameHosts.Create(BuildList(3));
        using var _h = host.Boot();
        var ready = new ChannelProbe<GameReadySignal, GameReadySignalArgs>(host.Context);
        // The first trigger starts the load. The direct call and the second raise below come after
        // it has finished, and must neither rebuild a scene nor announce ready again.
        SignalHub.Get<GameDatabaseReadySignal>(host.Context).Raise(default);
        host.RunFrames(30);
        SceneController.Singleton!.LoadAllScene();
        SignalHub.Get<GameDatabaseReadySignal>(host.Context).Raise(default);
        host.RunFrames(30);
        Assert.Equal(["scene 0", "scene 1", "scene 2"], _built);
        Assert.Single(ready.Heard);
        Assert.Equal("scene 2", host.Context.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_single_scene_build_announces_ready_at_once()
    {
        var (host, _) = GameHosts.Create(BuildList(1));
        using var _h = host.Boot();
        var ready = new ChannelProbe<GameReadySignal, GameReadySignalArgs>(host.Context);
        SceneController.Singleton!.LoadAllScene();
        // No frames are run after the call: with no further scene to load, the announcement is
        // made before LoadAllScene returns.
        Assert.Single(ready.Heard);
    }

    [Fact]
    public void A_throwing_ready_listener_is_logged_as_a_scene_load_problem_and_scenes_stay_loaded()
    {
        var (host, log) = GameHosts.Create(BuildList(2));
        using var _h = host.Boot();
        var thrower = new Thrower();
        SignalHub.Get<GameReadySignal>(host.Context).RegisterListener(thrower.Fail, -5);
        SceneController.Singleton!.LoadAllScene();
        host.RunFrames(10);
        // The listener's exception surfaces in the loader, which is why a fault in a listener
        // carries the scene load prefix.
        Assert.Contains(log.Errors, e => e.StartsWith("Scene Load Problem: System.InvalidOperationException: listener broke", StringComparison.Ordinal));
        // Both scenes were loaded before the announcement, so the exception does not undo them.
        Assert.Equal(2, host.Context.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void A_scene_that_fails_to_load_is_logged_as_an_error_and_shown_as_a_failure()
    {
        // The broken scene comes third, after two good ones, so the failure strikes partway
        // through the load.
        var list = BuildList(2).Add("broken", (_, s) => throw new InvalidOperationException("no such art"));
        var (host, log) = GameHosts.Create(list);
        using var _h = host.Boot();
        var ready = new ChannelProbe<GameReadySignal, GameReadySignalArgs>(host.Context);
        SceneController.Singleton!.LoadAllScene();
        host.RunFrames(10);
        // Ready must not be announced for a partly loaded game; the failure is kept on the
        // controller instead.
        Assert.Empty(ready.Heard);
        Assert.NotNull(SceneController.Singleton.Failure);
        Assert.Contains(log.Errors, e => e.Contains("no such art", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a stored 1 turns the flag on: 0, 2 and a missing key leave it off, and in the editor
    /// even 1 does.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(null, false, false)]
    [InlineData(1, true, false)]
    public void The_developer_flag_follows_the_preference_except_in_tools(int? stored, bool isEditor, bool expected)
    {
        var prefs = new MemoryPreferences();
        // A null case leaves the key unset, which differs from storing 0.
        if (stored is { } v) prefs.SetInt(GameInitializeManager.DevModeKey, v);
        var (host, _) = GameHosts.Create(BuildList(1), prefs, isEditor);
        using var _h = host.Boot();
        Assert.Equal(expected, GameInitializeManager.Singleton!.DevMode);
        Assert.Equal(60, host.Context.Time.TargetFrameRate);
    }

    [Fact]
    public void The_app_start_hook_adds_one_event_system_unless_a_scene_has_one()
    {
        var (host, _) = GameHosts.Create(BuildList(1));
        using (host.Boot())
        {
            var systems = host.Context.Objects.FindAllActive<EventSystem>();
            Assert.Equal(GameCore.EventSystemName, systems.Single().GameObject.Name);
            Assert.True(host.Context.Application.RunInBackground);
        }

        // This scene brings its own event system, so the hook must leave it as the only one.
        var list = new SceneBuildList().Add("own", (c, s) => new GameObject(c, "Mine").AddComponent<EventSystem>());
        var (second, _) = GameHosts.Create(list);
        using var _s = second.Boot();
        Assert.Equal("Mine", second.Context.Objects.FindAllActive<EventSystem>().Single().GameObject.Name);
    }

    /// <summary>
    /// Builds a list of at least one scene. Scene 0 carries the managers that load the rest, so it
    /// must come first; the others only record their names. For 3 the names are scene 0, scene 1
    /// and scene 2.
    /// </summary>
    private SceneBuildList BuildList(int scenes)
    {
        var list = new SceneBuildList().Add("scene 0", (c, s) =>
        {
            _built.Add("scene 0");
            var managers = new GameObject(c, "Managers");
            managers.AddComponent<GameInitializeManager>();
            managers.AddComponent<SceneController>();
            managers.AddComponent<GameSceneManager>().StartScene = SceneTypeEnum.AUTH;
        });
        for (var i = 1; i < scenes; i++)
        {
            // The name is fixed inside the loop because the delegate runs later. Reading i in the
            // delegate would give its final value for each scene.
            var name = $"scene {i}";
            list.Add(name, (c, s) => _built.Add(name));
        }
        return list;
    }

    private sealed class Thrower
    {
        public void Fail(GameReadySignalArgs args) => throw new InvalidOperationException("listener broke");
    }
}
