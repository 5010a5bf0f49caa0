using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.LogicalScenes;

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
        var shot = Environment.GetEnvironmentVariable("DAYFARER_RUN_SHOT") is { Length: > 0 } set ? set.ToLowerInvariant() : "feed";
        using var window = WindowShot.Open(shot + ".png");
        if (window is null) return;
        var player = window.Drive("Player", new Player(shot == "result"));
        window.Run("Dayfarer run", shot == "result" ? 13f : 14f);

        Assert.Equal(SceneTypeEnum.GAME, GameSceneManager.Singleton?.CurrentScene);
        // Leaving needs loot, which the second day already gives; the feed shot walks on further.
        Assert.True(player.Days >= (shot == "result" ? 1 : 2), $"pressed Next Day {player.Days} times");
        window.AssertKept();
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
