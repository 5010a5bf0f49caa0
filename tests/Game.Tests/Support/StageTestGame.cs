/*
 * Drives a whole run from a test, one frame at a time and without a display. The constructor fixes
 * the random seed, stores the given rows as the stage table, builds the stage over it, keeps
 * references to its managers, attaches the recording listeners and steps one frame. A test then
 * raises the scene change with EnterGame, moves the run on with Press and RunUntil, and checks the
 * recorded lists or the exposed managers. The same seed and rows give the random source the same
 * start in each run.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Rewards;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Camera;
using Dayfarer.Game.Presentation.Playback;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Scenes;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Support;

/// <summary>
/// A headless game scene with everything a run walks through: the journey over a given table, the
/// story feed, the party with its figures, the camera rig with the enemy slots riding just beyond its right edge,
/// the prop pool, the battle step, the simulation and playback. It records the story buttons, the
/// records played and the battle results.
/// </summary>
internal sealed class StageTestGame : IDisposable
{
    public StageTestGame(int seed, params JObject[] rows) : this(seed, null, rows) { }

    /// <summary>
    /// A null preferences is passed on to TestGame, whose host options then supply the preferences.
    /// The other constructor takes this route.
    /// </summary>
    public StageTestGame(int seed, Dayfarer.Engine.Preferences.IPreferences? preferences, params JObject[] rows)
    {
        Game = new TestGame(preferences, random: new SeededRandom(seed));
        var context = Game.Context;
        // The table text has to be in place before the stage is built, because the journey data
        // manager added below names this same path as its source.
        context.Resources.SetText("Tables/Stage", new JArray(rows).ToString());

        // The game's own stage, with the data a run needs added before it wakes.
        var managers = JourneyStage.Build(context, first =>
        {
            first.AddComponent<GameManager>();
            first.AddComponent<Dayfarer.Game.Systems.Backpack.BackpackManager>();
            first.AddComponent<PlayerCharacterDataManager>();
            first.AddComponent(new JourneyDataManager { JourneyDataPath = "Tables/Stage" });
        });
        Camera = context.Objects.FindFirstActive<GameCameraManager>()!;
        // The null-forgiving lookups do not check anything: a manager missing from the stage is
        // stored as null and shows up later, where a test first uses the property.
        Battle = managers.GetComponent<BattleStoryManager>()!;
        Journey = managers.GetComponent<JourneyManager>()!;
        Feed = managers.GetComponent<CanvasStoryHelper>()!;
        Loot = managers.GetComponent<RewardManager>()!;
        Rewards = managers.GetComponent<JourneyRewardManager>()!;
        Party = managers.GetComponent<PlayerManager>()!;
        Enemies = managers.GetComponent<EnemyManager>()!;
        Pool = managers.GetComponent<LevelPropsPoolManager>()!;
        BattleSteps = managers.GetComponent<BattleStartManager>()!;
        Player = managers.GetComponent<BattleStoryPlayerManager>()!;
        Control = managers.GetComponent<BattleControlManager>()!;
        Director = managers.GetComponent<BattlePlaybackDirector>()!;

        // This signal is a static member of ButtonHelper, while the ones below come from the hub
        // of this game's context. Each new holder replaces the last, so Buttons shows the latest
        // set.
        ButtonHelper.ButtonSetSignal.RegisterListener(b => Buttons = b, 0);
        SignalHub.Get<NextRecordSignal>(context).RegisterListener(a => Played.Add(a.CurrentRecord!), -100);
        SignalHub.Get<BattleStoryEndSignal>(context).RegisterListener(a => BattleResults.Add(a.IsWin), -100);
        SignalHub.Get<BattleStoryStartSignal>(context).RegisterListener(a => Stories.Add(a.Registry), -100);
        SignalHub.Get<ChapterResultSignal>(context).RegisterListener(a => Results.Add(a), -100);
        SignalHub.Get<NextStepSignal>(context).RegisterListener(a => Steps.Add(a.Step.StepType), -100);
        // The listeners are attached before this first step, so signals raised during that frame
        // are recorded too. Tests receive a scene that has already run one frame.
        Game.Host.Step();
    }

    public TestGame Game { get; }
    public GameCameraManager Camera { get; }
    public BattleStoryManager Battle { get; }
    public JourneyManager Journey { get; }
    public CanvasStoryHelper Feed { get; }
    public RewardManager Loot { get; }
    public JourneyRewardManager Rewards { get; }
    public PlayerManager Party { get; }
    public EnemyManager Enemies { get; }
    public LevelPropsPoolManager Pool { get; }
    public BattleStartManager BattleSteps { get; }
    public BattleStoryPlayerManager Player { get; }
    public BattleControlManager Control { get; }
    public BattlePlaybackDirector Director { get; }
    /// <summary>
    /// Stays null until the first button signal, which is why the waiting code reads it with a null
    /// check.
    /// </summary>
    public ButtonHolderBase? Buttons { get; private set; }
    public List<Dayfarer.Game.Battle.Records.StoryRecordBase> Played { get; } = [];
    public List<IReadOnlyList<Dayfarer.Game.Battle.Records.StoryRecordBase>> Stories { get; } = [];
    public List<bool> BattleResults { get; } = [];
    public List<ChapterResultSignalArgs> Results { get; } = [];
    public List<StepTypeEnum> Steps { get; } = [];

    /// <summary>
    /// Raises the HOME to GAME change and steps no frame itself; work that the listeners spread
    /// over frames needs RunUntil or Press afterwards.
    /// </summary>
    public void EnterGame() => SignalHub.Get<SceneChangeSignal>(Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.HOME, SceneTypeEnum.GAME));

    public void GoHome() => SignalHub.Get<SceneChangeSignal>(Game.Context).Raise(new SceneTypeSignalArgs(SceneTypeEnum.GAME, SceneTypeEnum.HOME));

    /// <summary>Runs until the story buttons offer <paramref name="name"/> (at most <paramref name="seconds"/>), then presses it.</summary>
    public void Press(string name, float seconds = 30f)
    {
        // An option that is disabled or has another name keeps the wait going. The lambda reads
        // Buttons anew on each check, so holders that arrive during the wait are seen.
        RunUntil(() => Buttons?.ConfirmOption is { Interactable: true } option && option.Name == name, seconds);
        // RunUntil returns right after the condition held, with no frame in between, so the option
        // clicked here is the one just matched.
        Buttons!.ConfirmOption!.Click();
    }

    /// <summary>Steps frames of 1/60 s until the condition holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds)
    {
        // The budget is cut to whole frames: 30 s gives 1800, while 0.01 s gives 0 and fails
        // without checking the condition.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // Checked before each step, so a condition that already holds costs no frame.
            if (condition()) return;
            Game.Host.Step();
        }
        // The offered button and the step types passed so far show where a stalled run stopped.
        Assert.Fail($"Not reached within {seconds} s; buttons: {Buttons?.ConfirmOption?.Name ?? "none"}, steps: {string.Join(",", Steps)}.");
    }

    public void Dispose() => Game.Dispose();
}
