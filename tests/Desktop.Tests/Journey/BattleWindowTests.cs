using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.Home;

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
        using var shot = WindowShot.Open("battle.png");
        if (shot is null) return;
        var presser = shot.Drive("Battle Presser", new BattlePresser(shot.Path));
        shot.Run("Dayfarer battle", 60f, shotAtEnd: false);

        Assert.True(presser.BattleSeen, "no battle began within the run");
        shot.AssertKept();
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
