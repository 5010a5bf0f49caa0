/*
 * Swaps the game's journey and reward tables for a tiny chapter, then lets a component inside the
 * running game play it by pointer taps. The test method builds the context, sets the tables,
 * installs the game, adds the player and hands control to the window loop, which ends when the
 * player quits or after 60 seconds. The player works frame by frame from one running clock: tap
 * Play, tap Next Day until the wanted screen is up, wait, request the screenshot, and quit once
 * the request is answered. The assertions then read the player's Shot flag, the log and the file.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Raylib.Window;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Home;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Desktop.Tests.Journey;

/// <summary>
/// Plays a short chapter in a real window, as a player would with the pointer, up to one of the
/// journey's screens and keeps it as a screenshot (next to the test binaries, or under
/// DAYFARER_ARTIFACTS): DAYFARER_JOURNEY_SHOT is EVENT (a cart on the road with its two choices,
/// artifacts/event.png) or OFFER (the level-up's three skill cards, artifacts/offer.png). One window
/// per process, so CI runs this once per shot. Needs a display: under CI that is Xvfb.
/// </summary>
public class JourneyScreensWindowTests
{
    /// <summary>
    /// The opening half of a JSON object, left unclosed on purpose: each row in Table appends its
    /// own fields and the closing brace.
    /// </summary>
    private const string Row = """{"CHAPTER_INDEX": 1, "CHAPTER_NAME": "Chapter 1: The Mill Road", "DAY_INDEX": 0, """;

    [Fact]
    public void A_journey_screen_renders_and_is_kept_as_a_screenshot()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux()) return;
        // Case is ignored, and any value other than OFFER, or none, selects the event shot.
        var offer = string.Equals(Environment.GetEnvironmentVariable("DAYFARER_JOURNEY_SHOT"), "OFFER", StringComparison.OrdinalIgnoreCase);
        var folder = Environment.GetEnvironmentVariable("DAYFARER_ARTIFACTS") ?? Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, offer ? "offer.png" : "event.png");
        // An image left by an earlier run would satisfy the file check at the end, so it goes
        // first.
        if (File.Exists(path)) File.Delete(path);
        var log = new MemoryLogSink();
        using var context = new EngineContext(new EngineOptions
        {
            Log = log,
            Preferences = new MemoryPreferences(),
            BuildList = DayfarerGame.CreateBuildList(),
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        context.Resources.SetText("Tables/JourneyTable", Table(offer));
        // The shipped reward track reaches beyond this short chapter's days.
        context.Resources.SetText("Tables/ChapterRewardTable", """[{ "REWARD_INDEX": 1, "CHAPTER_INDEX": 1, "TARGET_DAY": 2, "COUNT": 100, "REWARD_NAME": "First Steps", "REWARDS": "COIN" }]""");
        DayfarerGame.Install(context);
        var player = new GameObject(context, "Journey Player").AddComponent(new JourneyPlayer(offer, path));
        var loop = new FrameLoop(context);

        RaylibWindowHost.Run(loop, new GameFrameRenderer(ScreenPalette.Night), new WindowOptions
        {
            Title = "Dayfarer journey screens",
            MaxSeconds = 60f,
            Audio = false,
        });

        Assert.Empty(log.Errors);
        // The message is built even when the check passes, so Describe must cope with any state
        // the run ends in, hence its null-tolerant reads.
        Assert.True(player.Shot, "the screen was never reached: " + player.Describe() + "\n" + string.Join("\n", log.Warnings.Take(5)));
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Both chapters have three groups, with the wanted screen coming from group 2 and plain text
    /// on either side. The event needs two rows in that group, EVENT_START for the text and EVENT
    /// for the options; the offer relies on the reward row's 150 EXP.
    /// </summary>
    private static string Table(bool offer) => "[" + string.Join(",", offer
        ? [
            Row + """ "GROUP_ID": 1, "STEP_TYPE": "TEXT", "CONTENT": "The mill road starts at the river."}""",
            Row + """ "GROUP_ID": 2, "STEP_TYPE": "REWARD", "CONTENT": "A traveller shares a lesson and a coin.", "EXP": 150, "GOLD": 5, "GOLDEN_CHEST": false, "STAT_VALUE": 0, "STAT_TYPE": "BLANK", "PERCENT_STAT_TYPE": "BLANK", "REWARD_TYPE": "MINOR_FORTUNE", "STAT_MODIFIER_TYPE": "BLANK", "STAT_VALUE_TYPE": "BLANK"}""",
            Row + """ "GROUP_ID": 3, "STEP_TYPE": "TEXT", "CONTENT": "The mill is behind you."}""",
        ]
        : [
            Row + """ "GROUP_ID": 1, "STEP_TYPE": "TEXT", "CONTENT": "The mill road starts at the river."}""",
            Row + """ "GROUP_ID": 2, "STEP_TYPE": "EVENT_START", "CONTENT": "A cart lies on its side in the ditch"}""",
            Row + """ "GROUP_ID": 2, "STEP_TYPE": "EVENT", "CONTENT": "CHOOSE_ONE", "OPTION_1": "Grab the sword,ATK,12", "OPTION_2": "Take the blanket,MAX_HP,15", "STAT_TYPE": "BLANK", "PERCENT_STAT_TYPE": "BLANK", "STAT_VALUE": 0, "STAT_MODIFIER_TYPE": "BLANK", "STAT_VALUE_TYPE": "BLANK"}""",
            Row + """ "GROUP_ID": 3, "STEP_TYPE": "TEXT", "CONTENT": "The mill is behind you."}""",
        ]) + "]";

    /// <summary>Taps Play, then "Next Day" until the asked screen shows, lets it settle, saves the frame and quits.</summary>
    private sealed class JourneyPlayer(bool offer, string path) : Component
    {
        private const float Settle = 1.2f;
        private float _waited;
        /// <summary>
        /// Clock time at which the screen was first seen; negative means not yet, which works
        /// because the clock never drops below zero.
        /// </summary>
        private float _ready = -1f;
        /// <summary>
        /// Starts far in the past so the two-second gap cannot delay the first Play tap: at 1.5
        /// seconds the difference is already 11.5.
        /// </summary>
        private float _lastTap = -10f;
        private bool _played;
        private bool _requested;
        private ButtonHolderBase? _buttons;

        public bool Shot { get; private set; }

        public string Describe() => $"played {_played}, scene {GameSceneManager.Singleton?.CurrentScene}, buttons {_buttons?.ButtonType} {_buttons?.ConfirmOption?.Name}, next {Find("NextDayButton") is not null}, taps at {_lastTap}, waited {_waited}";

        /// <summary>
        /// Remembers the latest button set announced; Update and IsReached decide from it which
        /// step the story is at.
        /// </summary>
        protected override void Start() => ButtonHelper.ButtonSetSignal.RegisterListener(b => _buttons = b, 0);

        protected override void Update()
        {
            _waited += Context.Time.UnscaledDeltaTime;
            var scene = GameSceneManager.Singleton?.CurrentScene;
            if (scene == SceneTypeEnum.HOME)
            {
                // Play again now and then, in case a tap came while the home screen was still fading in.
                if (_waited < 1.5f || _waited - _lastTap < 2f || Context.Objects.FindFirstActive<HomeScreen>() is not { Adventure.Play.PlayButton: { } play }) return;
                _played = true;
                _lastTap = _waited;
                Tap(play.GetComponent<RectTransform>()!);
                return;
            }
            if (scene != SceneTypeEnum.GAME) return;
            if (_requested)
            {
                // The answer comes in a later frame, so the game keeps running until then. Any
                // error is dropped here: Shot says only that the request was answered, and the
                // test's file check proves the image exists.
                if (!Context.Service<ScreenshotRequests>().TryGetResult(path, out _)) return;
                Shot = true;
                Context.Application.Quit();
                return;
            }
            // Set once and never cleared, so the settling time runs from the first sighting:
            // reached at 10.0, the frame is requested from 11.2 on.
            if (_ready < 0f && IsReached()) _ready = _waited;
            if (_ready >= 0f)
            {
                if (_waited - _ready < Settle) return;
                _requested = true;
                Context.Service<ScreenshotRequests>().Request(path);
                return;
            }
            if (_buttons is { ButtonType: ButtonTypeEnum.NEXT_DAY, ConfirmOption.Interactable: true } && Find("NextDayButton") is { } next && _waited - _lastTap > 1f)
            {
                _lastTap = _waited;
                Tap(next);
            }
        }

        /// <summary>
        /// An offer counts only when its group is fully opaque, so a screen still fading in is not
        /// taken; an event counts as soon as its choice buttons are announced.
        /// </summary>
        private bool IsReached() => offer
            ? CanvasExperienceSkillSelection.Singleton is { State: true } screen && screen.Parts.Group.Alpha >= 1f
            : _buttons?.ButtonType == ButtonTypeEnum.CHOOSE_ONE;

        private RectTransform? Find(string name) =>
            Context.Objects.FindAllActive<RectTransform>().FirstOrDefault(r => r.GameObject.Name == name && r.GameObject.ActiveInHierarchy);

        private void Tap(RectTransform rect)
        {
            // Brings the canvases up to date before the rectangle is read, since the tap lands on
            // its centre as computed at this moment.
            CanvasUpdater.UpdateAll(Context);
            Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
        }
    }
}
