using Dayfarer.Engine.Automation;
using Dayfarer.Desktop.Tests.Support;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Hud.PopUps;

namespace Dayfarer.Desktop.Tests.Journey;

/// <summary>
/// Plays a fresh profile into its first battle in a real window (Play, then the story buttons, as a
/// player would) and keeps a frame from the middle of the battle as artifacts/battle-hud.png (next to
/// the test binaries, or under DAYFARER_ARTIFACTS): the head-up bars, pop-ups, hit counter, speed
/// button and the hero's stat bar. Needs a display: under CI that is Xvfb.
/// </summary>
public class BattleHudWindowTests
{
    [Fact]
    public void A_battle_with_its_hud_renders_and_is_kept_as_a_screenshot()
    {
        using var shot = WindowShot.Open("battle-hud.png");
        if (shot is null) return;
        var player = shot.Drive("Battle Player", new BattlePlayer(shot.Path));
        shot.Run("Dayfarer battle HUD", 60f, shotAtEnd: false);

        Assert.True(player.BattleSeconds > 0f, "no battle started");
        Assert.Null(player.ShotError);
        shot.AssertKept();
    }

    /// <summary>
    /// Taps Play once HOME has settled, presses each story button as it comes until a battle plays, and
    /// keeps a frame a moment into the battle, then quits.
    /// </summary>
    private sealed class BattlePlayer(string shotPath) : Component
    {
        private const float ShotAfter = 2.2f;

        private float _home;
        private bool _played;
        private bool _subscribed;
        private float _sinceButton;
        private ButtonHolderBase? _buttons;

        private const float PopUpAge = 0.12f;

        private bool _asked;
        private int _popUps;
        private float _popUpAge;

        public float BattleSeconds { get; private set; }

        public string? ShotError { get; private set; }

        private bool InBattle { get; set; }

        protected override void Update()
        {
            if (!_subscribed)
            {
                _subscribed = true;
                ButtonHelper.ButtonSetSignal.RegisterListener(b => { _buttons = b; _sinceButton = 0f; }, 0);
                SignalHub.Get<BattleStoryStartSignal>(Context).RegisterListener(_ => InBattle = true, 0);
            }
            var dt = Context.Time.UnscaledDeltaTime;
            if (InBattle)
            {
                BattleSeconds += dt;
                var shots = Context.Service<ScreenshotRequests>();
                var popUps = DamagePopUpManager.Singleton?.Shown.Count ?? 0;
                if (popUps > _popUps) _popUpAge = 0f;
                _popUps = popUps;
                _popUpAge += dt;
                // Shot while the newest pop-up swells, before it fades, so the frame shows one in the air.
                if (!_asked && BattleSeconds >= ShotAfter && popUps > 0 && _popUpAge >= PopUpAge)
                {
                    _asked = true;
                    shots.Request(shotPath);
                }
                if (_asked && shots.TryGetResult(shotPath, out var error))
                {
                    ShotError = error;
                    Context.Application.Quit();
                }
                return;
            }
            if (!_played) PressPlay(dt);
            else PressStory(dt);
        }

        private void PressPlay(float dt)
        {
            if (GameSceneManager.Singleton?.CurrentScene != SceneTypeEnum.HOME) return;
            _home += dt;
            if (_home < 1.5f || Context.Objects.FindFirstActive<HomeScreen>() is not { Adventure.Play.PlayButton: { } play }) return;
            _played = true;
            CanvasUpdater.UpdateAll(Context);
            Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(play.GetComponent<RectTransform>()!).Center);
        }

        private void PressStory(float dt)
        {
            _sinceButton += dt;
            // A short look at each step, as a player would take, then the button a tap reaches.
            if (_sinceButton < 0.8f) return;
            _sinceButton = 0f;
            var next = UiElementFinder.All(Context, reachableOnly: true)
                .FirstOrDefault(e => e.Matches("NextDayButton") || e.Matches("BattleButton"));
            if (next is not null) Context.Service<PointerInput>().Tap(next.Centre);
        }
    }
}
