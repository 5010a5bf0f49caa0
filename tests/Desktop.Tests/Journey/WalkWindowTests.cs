using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.AdventureBar;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Desktop.Tests.Journey;

/// <summary>
/// Plays a fresh profile into a run in a real window, taps Play and then "Next Day" as a player would,
/// lets the party walk and keeps the last frame as artifacts/walk.png (next to the test binaries, or under
/// DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
/// </summary>
public class WalkWindowTests
{
    [Fact]
    public void A_run_walking_down_the_road_renders_and_is_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "walk.png");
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
        new GameObject(context, "Play Presser").AddComponent<PlayPresser>();
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer walk",
            MaxSeconds = 8f,
            ScreenshotPath = path,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton?.CurrentScene);
        Assert.True(GameCameraManager.Singleton!.Transform.Position.X > 0f, "the camera never moved down the road");
        var day = Dayfarer.Game.Journey.Flow.JourneyManager.Singleton!.GetDay();
        Assert.True(day >= 2, "Next Day was never pressed");
        Assert.Equal(CanvasAdventureBarHelper.FormatDay(day), CanvasAdventureBarHelper.Singleton!.DayText!.Text);
        Assert.True(File.Exists(path));
    }

    /// <summary>Taps the adventure page's Play button once HOME has settled, then "Next Day" once in the run.</summary>
    private sealed class PlayPresser : Component
    {
        private float _home;
        private float _run;
        private bool _played;
        private bool _nextDay;

        protected override void Update()
        {
            var scene = GameSceneManager.Singleton?.CurrentScene;
            if (!_played && scene == SceneTypeEnum.HOME)
            {
                _home += Context.Time.UnscaledDeltaTime;
                if (_home < 1.5f || Context.Objects.FindFirstActive<HomeScreen>() is not { Adventure.Play.PlayButton: { } play }) return;
                _played = true;
                Tap(play.GetComponent<RectTransform>()!);
            }
            else if (!_nextDay && scene == SceneTypeEnum.GAME)
            {
                _run += Context.Time.UnscaledDeltaTime;
                if (_run < 2f || Context.Objects.FindFirstActive<Button>() is null) return;
                var next = Context.Objects.FindAllActive<Button>().FirstOrDefault(b => b.GameObject.Name == "NextDayButton" && b.Interactable);
                if (next is null) return;
                _nextDay = true;
                Tap(next.GetComponent<RectTransform>()!);
            }
        }

        private void Tap(RectTransform rect)
        {
            CanvasUpdater.UpdateAll(Context);
            Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
        }
    }
}
