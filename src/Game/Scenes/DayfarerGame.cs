/*
 * Composes the game from engine objects: a build list pairs each scene name with a method that
 * fills that scene in code, and an install step hooks the app start and the event and telemetry
 * cores into an engine context. The build methods create objects, attach components and hand
 * references between them, leaving the actual work to those components. Control arrives through
 * the delegates in the list, so a scene's objects appear when its delegate is called. The class
 * itself keeps no state; it works through the context passed in and through the managers'
 * singletons.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Cloud.Analytics.Pipeline;
using Dayfarer.Game.Cloud.Loading;
using Dayfarer.Game.Cloud.Social;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Cloud.Telemetry;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Settings;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Chapters;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Presentation.Home.Layout;
using Dayfarer.Game.Presentation.AdventureBar;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Overlays;
using Dayfarer.Game.Presentation.Startup;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Game.Scenes;

/// <summary>Puts the game together: the scenes of the build and the app-start hooks.</summary>
public static class DayfarerGame
{
    public const string StartupSceneName = "Startup";
    public const string HomeSceneName = "Home";
    public const string JourneySceneName = "Game";

    /// <summary>The run's overlay lies above every run screen and below the message toasts.</summary>
    public const int GameOverlayOrder = 190;

    /// <summary>
    /// Stores the build methods as delegates, so making the list creates no game object. Each call
    /// returns a fresh list.
    /// </summary>
    public static SceneBuildList CreateBuildList() => new SceneBuildList()
        .Add(StartupSceneName, BuildStartup)
        .Add(HomeSceneName, BuildHome)
        .Add(JourneySceneName, BuildJourney);

    public static void Install(EngineContext context)
    {
        // Checked first, so a null context throws before any hook or core has been installed.
        ArgumentNullException.ThrowIfNull(context);
        context.Scenes.AddAppStartHook(GameCore.OnAppInitialize);
        EventCore.Install(context);
        TelemetryCore.Install(context);
    }

    /// <summary>What a run reports at exit: the logical scene and the frame count.</summary>
    public static IReadOnlyDictionary<string, object> DescribeState(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // With no scene manager yet, the null singleton falls back to BLANK, so a run that ends
        // before the startup scene is built still reports a scene.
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
        // StartScene is assigned after AddComponent has returned, so code running inside that call
        // does not see this value. AUTH is a logical scene, separate from the build scene named
        // "Startup".
        managers.AddComponent<GameSceneManager>().StartScene = SceneTypeEnum.AUTH;
        managers.AddComponent<GameManager>();
        managers.AddComponent<TimerManager>();
        managers.AddComponent<SettingsManager>();

        SceneRigs.Build<AuthCameraManager>(context, "Auth Camera Rig", SceneRigs.AuthRigX);
        BuildStartupGate(context);
        var social = new GameObject(context, "Social");
        social.AddComponent<FacebookManager>();
        social.AddComponent<ContextScreenManager>();
        var auth = new GameObject(context, "Overlay Auth");
        // The screen view and the auth overlay hold this same helper and so work on one bar. It
        // has to be added before either can be given it.
        var bar = auth.AddComponent<CanvasLoadingBarHelper>();
        auth.AddComponent<StartupScreenView>().LoadingBar = bar;
        auth.AddComponent<OverlayAuth>().CanvasLoadingBarHelper = bar;
        // Needs no wiring here: the panel fetches its error state from the context's services.
        new GameObject(context, "Startup Error").AddComponent<StartupErrorPanel>();
    }

    /// <summary>Sign-in, then the player-data loaders in two groups: what this machine keeps, then the user document.</summary>
    private static void BuildStartupGate(EngineContext context)
    {
        var cloud = new GameObject(context, "Cloud");
        cloud.AddComponent<FirebaseInitializeManager>();
        cloud.AddComponent<AuthanticationManager>();
        var preferences = new GameObject(context, "Preferences Loader");
        // Load takes no arguments, so the lambda captures the context for the check; the user
        // document check reads a singleton and needs no capture.
        preferences.AddComponent(new LocalDataLoader { Load = () => CheckPreferences(context) });
        var user = new GameObject(context, "User Document Loader");
        user.AddComponent(new LocalDataLoader { Load = CheckUserDocument });
        // Groups list the loaders' game objects, not the loader components. A new loader therefore
        // needs an object carrying it and a place in one of these groups.
        cloud.AddComponent<DataLoadManager>().LoadManagers =
        [
            new GroupedManagers { GroupId = 0, LoadManagerGameobjects = [preferences] },
            new GroupedManagers { GroupId = 1, LoadManagerGameobjects = [user] },
        ];
    }

    /// <summary>
    /// A missing key passes as well, because the answer is discarded. If HasKey throws, the
    /// exception leaves this call directly rather than inside a faulted task, unlike the user
    /// document check.
    /// </summary>
    private static Task CheckPreferences(EngineContext context)
    {
        // Reading one key proves the store answers; a store that cannot is reported by its own error.
        _ = context.Preferences.HasKey(Core.Configuration.Data.GameDataStructs.SETTINGS_DATA_KEY);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Fetches nothing: it only looks at what sign-in left behind, so UserData must be filled
    /// before this loader runs. A missing manager and a missing document both give the same faulted
    /// task.
    /// </summary>
    private static Task CheckUserDocument() =>
        AuthanticationManager.Singleton?.UserData is not null
            ? Task.CompletedTask
            : Task.FromException(new InvalidOperationException("The user document was not read."));

    /// <summary>The home economy's managers, then the home screen that shows them.</summary>
    private static void BuildHome(EngineContext context, Scene scene)
    {
        var managers = new GameObject(context, "Home Managers");
        managers.AddComponent<BackpackManager>();
        managers.AddComponent<PlayerCharacterDataManager>();
        managers.AddComponent<InventoryManager>();
        managers.AddComponent<JourneyDataManager>();
        managers.AddComponent<ChapterManager>();
        managers.AddComponent<ChapterRewardManager>();
        managers.AddComponent<PlayManager>();
        managers.AddComponent<TalentHeadManager>();
        // Energy and the side gig each get a child object with a TimerHolder of its own, so a
        // lookup by type on either object cannot return the other's timer.
        var energy = new GameObject(context, "Energy", managers.Transform);
        energy.AddComponent<TimerHolder>();
        energy.AddComponent<EnergyManager>();
        var sideGig = new GameObject(context, "Side Gig", managers.Transform);
        sideGig.AddComponent<TimerHolder>();
        sideGig.AddComponent<SideGigManager>();
        var lab = new GameObject(context, "Lab", managers.Transform);
        lab.AddComponent<LabDataManager>();
        // The build result is passed to the home layout below, so the lab must be built before the
        // screen.
        var built = LabBuilder.Build(lab, GameGenerics.LabLibrary);
        SceneRigs.Build<HomeCameraManager>(context, "Home Camera Rig", SceneRigs.HomeRigX);
        HomeScreenLayout.Build(context, built);
    }

    /// <summary>The run's stage and managers, then the run's screen.</summary>
    private static void BuildJourney(EngineContext context, Scene scene)
    {
        // The stage activates its managers before it returns, so the HUD, screen and layouts below
        // are built with those managers already in place.
        JourneyStage.Build(context);
        Presentation.Hud.BattleHud.Build(context);
        new GameObject(context, "Journey Screen").AddComponent<JourneyScreenView>();
        Presentation.Journey.JourneyScreenLayout.Build(context);
        AdventureBarLayout.Build(context);
        BuildGameOverlay(context);
    }

    /// <summary>The run's overlay: hidden until GAME is entered, its blocker swallowing presses while it fades.</summary>
    private static void BuildGameOverlay(EngineContext context)
    {
        var canvas = Canvas.CreateScreen("Overlay Game", GameOverlayOrder, context);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        // Alpha alone would only make the canvas invisible. The two flags also keep it from taking
        // presses meant for the run's screen beneath it.
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var blocker = RectTransform.Create("UI Blocker", canvas.Rect).Stretch();
        // Transparent but stretched over the whole canvas, so it can catch presses anywhere
        // without tinting the run.
        blocker.Add<Image>().Color = Engine.Rendering.RgbaColor.Clear;
        var overlay = canvas.GameObject.AddComponent<OverlayGame>();
        overlay.OverlayGroup = group;
        overlay.UiBlocker = blocker.GameObject;
        overlay.SceneType = SceneTypeEnum.GAME;
    }
}
