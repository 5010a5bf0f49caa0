using System.Globalization;
using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Automation;

/// <summary>
/// A player bot for tests and CI: it looks at what a player could press, prefers what moves a run on
/// (Play, Next Day, a story option, a skill card, open, continue) and chooses among equals from its own
/// seeded random, run after run. It presses through the pointer only and reads the game only to report:
/// results, days, and when no progress was seen for <see cref="StallSeconds"/> (a stall, logged with
/// the scene and step). A home with too little energy for another run ends the autoplay.
/// </summary>
public sealed class AutoplayBot : IFrameSystem
{
    /// <summary>Real seconds between two decisions: screens pop in, and a player does not press every frame.</summary>
    public const float DecisionSeconds = 0.35f;

    /// <summary>Seconds without a step, a record, a day, a scene change or a result that count as a stall.</summary>
    public const float StallSeconds = 30f;

    /// <summary>What a player presses to move on, most wanted first; a tier is names or shown texts.</summary>
    private static readonly string[][] Tiers =
    [
        ["ResultContinueButton", "OpenChestButton", "SacrificeAcceptButton", "SacrificeRefuseButton"],
        ["SkillCard0", "SkillCard1", "SkillCard2"],
        ["NextDayButton", "OptionButton0", "OptionButton1", "OptionButton2", "OptionButton3", "EventButton", "PickUpButton", "BattleButton", "BuddyGiftButton", "BuddySelectButton"],
        ["Play"],
        ["SkillBookCloseButton", "StayButton", "Close", "CloseButton", "OK"],
    ];

    /// <summary>What a bot must never press: it would leave a run or the game rather than play it, or skip a choice a player makes.</summary>
    private static readonly string[] Never =
        ["ExitButton", "ExitConfirmButton", "HomeButton", "SettingsButton", "SoundButton", "Quit", "Privacy", "Retry", "SelectionCloseTestButton", "ClaimAllButton"];

    private readonly EngineContext _context;
    private readonly Random _random;
    private readonly AutoplayTally _tally = new();
    private float _sinceDecision;
    private float _sinceProgress;
    private SceneTypeEnum _scene = SceneTypeEnum.BLANK;
    private string _step = "none";
    private int _day;
    private bool _listening;

    public AutoplayBot(EngineContext context, int seed)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _random = new Random(seed);
    }

    public int Order => 10_000;

    public AutoplayTally Tally => _tally;

    public static AutoplayBot Install(EngineContext context, int seed)
    {
        var bot = new AutoplayBot(context, seed);
        context.AddSystem(bot);
        return bot;
    }

    public void Tick(GameTime time)
    {
        ArgumentNullException.ThrowIfNull(time);
        if (_tally.Ended is not null) return;
        Listen();
        var scene = GameSceneManager.Singleton?.CurrentScene ?? SceneTypeEnum.BLANK;
        if (scene != _scene)
        {
            _scene = scene;
            Progress();
        }
        _sinceProgress += time.UnscaledDeltaTime;
        _sinceDecision += time.UnscaledDeltaTime;
        if (_sinceProgress >= StallSeconds) Stall();
        if (_sinceDecision < DecisionSeconds) return;
        _sinceDecision = 0f;
        Decide(scene);
    }

    private void Decide(SceneTypeEnum scene)
    {
        var elements = UiElementFinder.All(_context, reachableOnly: true);
        elements.RemoveAll(e => Never.Any(e.Matches));
        for (var tier = 0; tier < Tiers.Length; tier++)
        {
            var wanted = elements.FindAll(e => Tiers[tier].Any(e.Matches));
            if (wanted.Count == 0) continue;
            if (Tiers[tier][0] == "Play" && scene == SceneTypeEnum.HOME && !HasEnergyForARun())
            {
                End("a home with too little energy for another run");
                return;
            }
            Press(wanted[_random.Next(wanted.Count)]);
            return;
        }
    }

    private static bool HasEnergyForARun() =>
        BackpackManager.Singleton is not { } store || store.HasEnoughItem(BackpackItemIdEnum.ENERGY, GameGenerics.GameConfig.PlayEnergyCost);

    private void Press(PressableElement element) => _context.Service<PointerInput>().Tap(element.Centre);

    /// <summary>Nothing moved for too long: say where, and try anything a player could press to get going again.</summary>
    private void Stall()
    {
        _tally.Stalls++;
        _sinceProgress = 0f;
        _context.Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Autoplay stall: no progress for {0} s in {1} on day {2} at step {3}.", StallSeconds, _scene, _day, _step));
        var elements = UiElementFinder.All(_context, reachableOnly: true);
        elements.RemoveAll(e => Never.Any(e.Matches));
        if (elements.Count > 0) Press(elements[_random.Next(elements.Count)]);
    }

    private void End(string why)
    {
        _tally.Ended = why;
        _context.Log.Info($"Autoplay ended: {why}, after {_tally.Runs} runs.");
        _context.Application.Quit();
    }

    private void Progress() => _sinceProgress = 0f;

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        SignalHub.Get<NextStepSignal>(_context).RegisterListener(args =>
        {
            _step = args.Step.GetType().Name;
            Progress();
        }, SignalOrders.Default);
        SignalHub.Get<NextRecordSignal>(_context).RegisterListener(_ => Progress(), SignalOrders.Default);
        SignalHub.Get<DayUpdateSignal>(_context).RegisterListener(args =>
        {
            _day = args.Day;
            Progress();
        }, SignalOrders.Default);
        SignalHub.Get<ChapterResultSignal>(_context).RegisterListener(Result, SignalOrders.Default);
    }

    private void Result(ChapterResultSignalArgs args)
    {
        _tally.Runs++;
        if (args.IsWin) _tally.Wins++;
        else _tally.Losses++;
        _tally.LongestDay = Math.Max(_tally.LongestDay, args.Day);
        Progress();
    }
}
