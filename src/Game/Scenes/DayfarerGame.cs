using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Settings;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Core.Timers;

namespace Dayfarer.Game.Scenes;

/// <summary>Puts the game together: the scenes of the build and the app-start hooks.</summary>
public static class DayfarerGame
{
    public const string StartupSceneName = "Startup";
    public const string HomeSceneName = "Home";
    public const string JourneySceneName = "Game";

    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(StartupSceneName, BuildStartup)
        .Add(HomeSceneName, BuildHome)
        .Add(JourneySceneName, BuildJourney);

    public static void Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Scenes.AddAppStartHook(GameCore.OnAppInitialize);
    }

    /// <summary>What a run reports at exit: the logical scene and the frame count.</summary>
    public static IReadOnlyDictionary<string, object> DescribeState(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var scene = GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK;
        return new Dictionary<string, object>
        {
            ["scene"] = scene.ToString(),
            ["frames"] = context.Time.FrameCount,
        };
    }

    private static void BuildStartup(EngineContext context, Scene scene)
    {
        var managers = new GameObject(context, "Managers");
        managers.AddComponent<GameInitializeManager>();
        managers.AddComponent<SceneController>();
        managers.AddComponent<GameSceneManager>().StartScene = SceneTypeEnum.AUTH;
        managers.AddComponent<GameManager>();
        managers.AddComponent<TimerManager>();
        managers.AddComponent<SettingsManager>();

        var standIn = new GameObject(context, "Startup Load").AddComponent<StartupLoadStandIn>();
        var overlay = new GameObject(context, "Overlay Auth").AddComponent<StartupScreenView>();
        overlay.ExpectedLoadSeconds = standIn.LoadSeconds;
        new GameObject(context, "Startup Error").AddComponent<StartupErrorPanel>();
    }

    private static void BuildHome(EngineContext context, Scene scene) =>
        new GameObject(context, "Home Screen").AddComponent<HomeScreenView>();

    private static void BuildJourney(EngineContext context, Scene scene) =>
        new GameObject(context, "Journey Screen").AddComponent<JourneyScreenView>();
}
