using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Desktop.Tests.Journey;

/// <summary>
/// Plays a fresh profile into its first battle in a real window, tapping Play and then the story
/// buttons as a player would, and keeps a frame of the battle in progress as artifacts/battle.png
/// (next to the test binaries, or under DAYFARER_ARTIFACTS). Needs a display: under CI that is Xvfb.
/// </summary>
public class BattleWindowTests
{
    /// <summary>Seconds of battle shown before the frame is kept: the first strikes are under way.</summary>
    private const float BattleSeconds = 1.1f;

    [Fact]
    public void A_battle_in_progress_renders_and_is_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "battle.png");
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
        var presser = new GameObject(context, "Battle Presser").AddComponent(new BattlePresser(path));
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer battle",
            MaxSeconds = 60f,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        Assert.True(presser.BattleSeen, "no battle began within the run");
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Taps Play once HOME has settled, then whichever story button the run offers (the next day, an
    /// event's first option, the battle) until a battle plays; keeps its frame a moment later and quits.
    /// </summary>
    private sealed class BattlePresser(string path) : Component
    {
        private static readonly string[] StoryButtons = ["BattleButton", "NextDayButton", "OptionButton0"];
        private float _home;
        private float _wait;
        private float _battle;
        private bool _played;
        private bool _shot;

        public bool BattleSeen { get; private set; }

        protected override void Update()
        {
            var scene = GameSceneManager.Singleton?.CurrentScene;
            var delta = Context.Time.UnscaledDeltaTime;
            if (_shot)
            {
                Context.Application.Quit();
                return;
            }
            if (!_played && scene == SceneTypeEnum.HOME)
            {
                _home += delta;
                if (_home < 1.5f || Context.Objects.FindFirstActive<HomeScreen>() is not { Adventure.Play.PlayButton: { } play }) return;
                _played = true;
                Tap(play.GetComponent<RectTransform>()!);
                return;
            }
            if (scene != SceneTypeEnum.GAME) return;
            if (BattleStoryPlayerManager.Singleton is { BattleStoryState: true })
            {
                BattleSeen = true;
                _battle += delta;
                if (_battle < BattleSeconds) return;
                _shot = true;
                Context.Service<ScreenshotRequests>().Request(path);
                return;
            }
            _wait += delta;
            if (_wait < 0.8f) return;
            var button = Context.Objects.FindAllActive<Button>().FirstOrDefault(b => b.Interactable && StoryButtons.Contains(b.GameObject.Name));
            if (button is null) return;
            _wait = 0f;
            Tap(button.GetComponent<RectTransform>()!);
        }

        private void Tap(RectTransform rect)
        {
            CanvasUpdater.UpdateAll(Context);
            Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
        }
    }
}
