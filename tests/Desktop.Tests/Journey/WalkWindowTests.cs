using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Presentation.AdventureBar;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Home;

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
        using var shot = WindowShot.Open("walk.png");
        if (shot is null) return;
        shot.Drive("Play Presser", new PlayPresser());
        shot.Run("Dayfarer walk", 8f);

        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton?.CurrentScene);
        Assert.True(GameCameraManager.Singleton!.Transform.Position.X > 0f, "the camera never moved down the road");
        var day = Dayfarer.Game.Journey.Flow.JourneyManager.Singleton!.GetDay();
        Assert.True(day >= 2, "Next Day was never pressed");
        Assert.Equal(CanvasAdventureBarHelper.FormatDay(day), CanvasAdventureBarHelper.Singleton!.DayText!.Text);
        shot.AssertKept();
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
