using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Desktop.Tests.Journey;

/// <summary>
/// Plays the start of a run in a real window by pressing the run's buttons, and keeps what it shows as
/// artifacts/journey-SHOT.png (next to the test binaries, or under DAYFARER_ARTIFACTS). The shot is
/// DAYFARER_RUN_SHOT: "feed" (the feed after a few days, unset) or "result" (the defeat screen after
/// leaving through the exit dialog). The window library opens one window per process, so CI runs this
/// once per shot. Needs a display: under CI that is Xvfb.
/// </summary>
public class JourneyWindowTests
{
    [Fact]
    public void A_run_screen_renders_and_is_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var shot = Environment.GetEnvironmentVariable("DAYFARER_RUN_SHOT") is { Length: > 0 } set ? set.ToLowerInvariant() : "feed";
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, shot + ".png");
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        using var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Preferences = new MemoryPreferences(),
            BuildList = DayfarerGame.CreateBuildList(),
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        DayfarerGame.Install(context);
        var player = new GameObject(context, "Player").AddComponent(new Player(shot == "result"));
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer run",
            MaxSeconds = shot == "result" ? 13f : 14f,
            ScreenshotPath = path,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton?.CurrentScene);
        Assert.True(player.Days >= 2, $"pressed Next Day {player.Days} times");
        Assert.True(File.Exists(path));
    }

    /// <summary>Presses Play, then Next Day and Battle as they come; for the result, leaves through the exit dialog once the run has loot.</summary>
    private sealed class Player(bool leave) : Component
    {
        private float _wait;

        public int Days { get; private set; }

        protected override void Update()
        {
            _wait -= Context.Time.UnscaledDeltaTime;
            if (_wait > 0f) return;
            _wait = 0.4f;
            var scene = GameSceneManager.Singleton?.CurrentScene;
            if (scene == SceneTypeEnum.HOME && Days == 0) Tap("Play");
            if (scene != SceneTypeEnum.GAME) return;
            if (leave && Dayfarer.Game.Core.Play.RewardManager.Singleton?.Rewards.Count > 0)
            {
                if (!Tap("ExitConfirmButton")) Tap("ExitButton");
                return;
            }
            if (Tap("NextDayButton")) Days++;
            else Tap("BattleButton");
        }

        private bool Tap(string name)
        {
            if (UiElementFinder.All(Context, reachableOnly: true).FirstOrDefault(e => e.Matches(name)) is not { } element) return false;
            Context.Service<PointerInput>().Tap(element.Centre);
            return true;
        }
    }
}
