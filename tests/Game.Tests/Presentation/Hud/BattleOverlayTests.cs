/*
 * Tests the battle overlay of the stage HUD: the speed button with its stored choice, and the hit
 * counter. Each test builds its own Overlay, a bare TestGame with a GameManager, an event system
 * and the stage HUD, already entered into the GAME scene. Input goes in as signals raised on the
 * game's context or as taps at a button's screen centre; results are read from the HUD helpers,
 * the manager's requested time scale and the preferences. Time passes only when a test steps or
 * runs the host, so a check placed directly after a signal sees what the handlers did at once.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Hud;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Presentation.Hud;

public class BattleOverlayTests
{
    [Fact]
    public void The_speed_button_cycles_one_two_three_one_and_each_press_sets_the_pace_and_is_kept()
    {
        using var hud = new Overlay();
        Assert.Equal(BattleSpeedEnum.X_1, hud.Battle.SavedScale);
        Assert.Equal("speed_x1", hud.Battle.SpeedIcon!.IconId);
        // The overlay is hidden after entry, so the story has to start and its fade-in has to end
        // before the button can be tapped.
        hud.StoryStart();

        // One tuple per press holds the saved speed, the pace, the stored number and the icon, so
        // a single comparison proves that all four move together. The third press wraps from 3
        // back to 1.
        var seen = new List<(BattleSpeedEnum, float, int, string?)>();
        for (var i = 0; i < 3; i++)
        {
            hud.Tap(hud.Battle.SpeedButton!.GetComponent<RectTransform>()!);
            seen.Add((hud.Battle.SavedScale, hud.Manager.RequestedScale, hud.Game.Preferences.GetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY), hud.Battle.SpeedIcon.IconId));
        }

        Assert.Equal(
            [(BattleSpeedEnum.X_2, 2f, 2, "speed_x2"), (BattleSpeedEnum.X_3, 3f, 3, "speed_x3"), (BattleSpeedEnum.X_1, 1f, 1, "speed_x1")],
            seen);
    }

    [Fact]
    public void The_chosen_speed_survives_a_restart_and_paces_the_next_story_until_it_ends()
    {
        // Both overlays share this store and nothing else, which makes the second one a restart of
        // the game.
        var preferences = new MemoryPreferences();
        using (var first = new Overlay(preferences))
        {
            first.StoryStart();
            // Two presses lead from 1 over 2 to 3, a value that cannot be mistaken for the
            // default.
            first.Tap(first.Battle.SpeedButton!.GetComponent<RectTransform>()!);
            first.Tap(first.Battle.SpeedButton!.GetComponent<RectTransform>()!);
        }

        using var hud = new Overlay(preferences);
        Assert.Equal(BattleSpeedEnum.X_3, hud.Battle.SavedScale);
        Assert.Equal("speed_x3", hud.Battle.SpeedIcon!.IconId);
        Assert.False(hud.Battle.Group!.GameObject.ActiveSelf);

        hud.StoryStart();
        Assert.Equal(3f, hud.Manager.RequestedScale);
        Assert.Equal(1f, hud.Battle.Group.Alpha);
        SignalHub.Get<BattleStoryEndSignal>(hud.Game.Context).Raise(new BattleStoryEndSignalArgs(true));
        // The pace falls back within the signal itself, while hiding the group takes a fade and so
        // is checked a second later.
        Assert.Equal(1f, hud.Manager.RequestedScale);
        hud.Game.Host.RunFor(1f);
        Assert.False(hud.Battle.Group.GameObject.ActiveSelf);

        // A pace set straight on the manager, with no story behind it to end it: entering the
        // scene alone has to bring it back to 1.
        hud.Manager.ChangeTimeScale(2f);
        hud.EnterGame();
        Assert.Equal(1f, hud.Manager.RequestedScale);
    }

    [Fact]
    public void A_run_entered_while_the_overlay_still_shows_or_fades_in_starts_with_it_hidden_and_out_of_reach()
    {
        using var hud = new Overlay();
        // A run left in the middle of a battle leaves the overlay up; the next run used to hide it only
        // by its alpha, so the invisible speed button still took presses.
        hud.StoryStart();
        hud.EnterGame();
        Assert.Equal((0f, false), (hud.Battle.Group!.Alpha, hud.Battle.Group.GameObject.ActiveSelf));

        // Raised here without StoryStart, which would run a whole second. After one step the
        // fade-in is still under way, so the entry has to stop it, or it would lift the alpha
        // again.
        SignalHub.Get<BattleStoryStartSignal>(hud.Game.Context).Raise(new BattleStoryStartSignalArgs([]));
        hud.Game.Host.Step();
        hud.EnterGame();
        Assert.Equal((0f, false), (hud.Battle.Group.Alpha, hud.Battle.Group.GameObject.ActiveSelf));
    }

    /// <summary>
    /// 0 and 4 lie directly outside the valid range on either side, and -3 covers a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-3)]
    public void A_hand_edited_speed_outside_one_to_three_reads_as_one_and_is_written_back(int saved)
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY, saved);
        using var hud = new Overlay(preferences);
        Assert.Equal(BattleSpeedEnum.X_1, hud.Battle.SavedScale);
        Assert.Equal("speed_x1", hud.Battle.SpeedIcon!.IconId);
        // Looks at the store and not only at the speed in use: a saved 4 must have become 1 there
        // before any press or story start.
        Assert.Equal(1, preferences.GetInt(GameDataStructs.CHAPTER_BATTLE_SPEED_DATA_KEY));
        hud.StoryStart();
        Assert.Equal(1f, hud.Manager.RequestedScale);
    }

    [Fact]
    public void The_hit_counter_shows_at_zero_pops_to_each_count_restarting_its_swell_and_hides()
    {
        using var hud = new Overlay();
        var hits = hud.Hits;
        var signal = SignalHub.Get<PlayerHitCountSignal>(hud.Game.Context);
        Assert.False(hits.IsShown);

        signal.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.SHOW, 0));
        hud.Game.Host.RunFor(0.5f);
        Assert.True(hits.IsShown);
        Assert.Equal("0", hits.HitCountText!.Text);

        var text = hits.HitCountText.Transform;
        signal.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.COUNT, 1));
        hud.Game.Host.RunFor(0.1f);
        // A tenth of a second in, the text is caught in the middle of its swell, which gives the
        // next count something to restart.
        Assert.True(text.LocalScale.X > 1.2f);
        // A second count while the first swells starts again from scale 1 with its own number.
        signal.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.COUNT, 2));
        // No frame runs between the signal and this check, so the handler itself has to reset the
        // scale.
        Assert.Equal(Vector3.One, text.LocalScale);
        hud.Game.Host.RunFor(0.5f);
        Assert.Equal("2", hits.HitCountText.Text);
        Assert.Equal(1f, text.LocalScale.X, 3);

        signal.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.HIDE, 0));
        hud.Game.Host.RunFor(0.5f);
        Assert.False(hits.IsShown);

        // BLANK brings the counter up as SHOW did. That sets up the last case, where the end of
        // the story has to hide it with no HIDE signal.
        signal.Raise(new PlayerHitCountSignalArgs(HitCountTypeEnum.BLANK, 0));
        hud.Game.Host.RunFor(0.5f);
        Assert.True(hits.IsShown);
        SignalHub.Get<BattleStoryEndSignal>(hud.Game.Context).Raise(new BattleStoryEndSignalArgs(false));
        hud.Game.Host.RunFor(0.5f);
        Assert.False(hits.IsShown);
    }

    /// <summary>The stage HUD on a bare game in the GAME scene, with the game manager that keeps the pace.</summary>
    private sealed class Overlay : IDisposable
    {
        public Overlay(IPreferences? preferences = null)
        {
            Game = new TestGame(preferences);
            Manager = new GameObject(Game.Context, "Game Manager").AddComponent<GameManager>();
            new GameObject(Game.Context, "Event System").AddComponent<EventSystem>();
            var holder = new GameObject(Game.Context, "Stage Hud");
            // The holder stays inactive while the layout adds its parts, so the HUD becomes active
            // as a whole and not half built.
            holder.SetActive(false);
            (Battle, Hits) = StageHudLayout.Build(holder);
            holder.SetActive(true);
            Game.Host.Step();
            EnterGame();
        }

        public TestGame Game { get; }
        public GameManager Manager { get; }
        public CanvasBattleHelper Battle { get; }
        public CanvasPlayerHitHelper Hits { get; }

        /// <summary>
        /// Can be called again on the same HUD to enter another run. The second afterwards gives
        /// the fades time to settle.
        /// </summary>
        public void EnterGame()
        {
            SignalHub.Get<SceneChangeSignal>(Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.HOME, SceneTypeEnum.GAME));
            Game.Host.RunFor(1f);
        }

        public void StoryStart()
        {
            SignalHub.Get<BattleStoryStartSignal>(Game.Context).Raise(new BattleStoryStartSignalArgs([]));
            Game.Host.RunFor(1f);
        }

        /// <summary>
        /// The layout is brought up to date first, because the tap goes to the centre of the
        /// rectangle it yields. The step afterwards gives the event system a frame to deliver the
        /// press.
        /// </summary>
        public void Tap(RectTransform rect)
        {
            CanvasUpdater.UpdateAll(Game.Context);
            Game.Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
            Game.Host.Step();
        }

        public void Dispose() => Game.Dispose();
    }
}
