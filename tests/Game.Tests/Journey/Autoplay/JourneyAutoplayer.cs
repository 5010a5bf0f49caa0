using Dayfarer.Engine.Automation;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Autoplay;

/// <summary>
/// The whole game booted headless on the shipped content, played the way a player would: with the
/// pointer, on what a tap would reach. It presses Play, then whatever moves the run on (a skill card,
/// open, "Next Day", an option, "Battle"), choosing among equals from the seed, and the result's
/// continue button to go home. The seed drives the battles and the choices. Where the game has no
/// screen yet for something (an event's prop, a level-up's skill choice), the presenter moves the run
/// on as that screen would, but only once nothing on screen has done so for a while.
/// </summary>
internal sealed class JourneyAutoplayer : IDisposable
{
    /// <summary>Game seconds between two presses: screens fade in, and a player does not press every frame.</summary>
    public const float DecisionSeconds = 0.2f;

    /// <summary>Game seconds without a step or a press after which the presenter stands in for a missing screen.</summary>
    public const float StandInSeconds = 3f;

    /// <summary>What moves a run on, most wanted first; equals are chosen among by the seed.</summary>
    private static readonly string[][] Tiers =
    [
        ["SkillCard0", "SkillCard1", "SkillCard2"],
        ["OpenChestButton"],
        ["NextDayButton", "OptionButton0", "OptionButton1", "OptionButton2", "OptionButton3", "EventButton", "PickUpButton", "BattleButton", "SacrificeAcceptButton", "SacrificeRefuseButton"],
    ];

    private readonly Random _choices;
    private float _sinceDecision;
    private float _sinceMove;
    private bool _levelUpWaiting;
    private StepBase? _step;

    public JourneyAutoplayer(int seed, IPreferences prefs, ManualClock clock)
    {
        Prefs = prefs;
        Clock = clock;
        _choices = new Random(seed);
        (Host, Log) = GameHosts.Create(prefs: prefs, clock: clock, random: new SeededRandom(seed));
        Host.Boot();
        if (!Host.RunUntil(() => GameSceneManager.Singleton is { CurrentScene: SceneTypeEnum.HOME, SceneReady: true }, 30f))
            throw new InvalidOperationException("The game did not reach the home screen.");
        var context = Host.Context;
        SignalHub.Get<ChapterStartSignal>(context).RegisterListener(_ => Signals.Add("start"), -100);
        SignalHub.Get<DayUpdateSignal>(context).RegisterListener(a => Signals.Add($"day {a.Day}"), -100);
        SignalHub.Get<NextStepSignal>(context).RegisterListener(OnNextStep, -100);
        SignalHub.Get<ExperienceUpdateSignal>(context).RegisterListener(OnExperience, -100);
        SignalHub.Get<BattleStoryEndSignal>(context).RegisterListener(a => Signals.Add(a.IsWin ? "battle won" : "battle lost"), -100);
        SignalHub.Get<ChapterResultSignal>(context).RegisterListener(a =>
        {
            Results.Add(a);
            Signals.Add(a.IsWin ? $"win {a.Day}" : $"lose {a.Day}");
        }, -100);
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public IPreferences Prefs { get; }
    public ManualClock Clock { get; }
    public EngineContext Context => Host.Context;

    /// <summary>The journey's announcements in order: start, days, steps by kind, level-ups, battle ends, the result.</summary>
    public List<string> Signals { get; } = [];
    public List<ChapterResultSignalArgs> Results { get; } = [];
    public List<StepTypeEnum> Steps { get; } = [];
    public int LevelUps { get; private set; }

    /// <summary>Everything pressed, by name, in order.</summary>
    public List<string> Presses { get; } = [];

    /// <summary>Times the presenter moved the run on for a screen the game does not have yet.</summary>
    public int StandIns { get; private set; }

    /// <summary>Taps Play, then plays until the run's result (at most <paramref name="seconds"/> of game time).</summary>
    public ChapterResultSignalArgs PlayRun(float seconds = 3600f)
    {
        var before = Results.Count;
        var frames = (int)(seconds * 60f);
        if (!TapWhenShown("Play", 10f)) throw new InvalidOperationException($"Play could not be pressed; pressable: {Pressable()}.");
        for (var i = 0; i < frames && Results.Count == before; i++)
        {
            Act();
            Host.Step();
        }
        if (Results.Count == before)
            throw new InvalidOperationException($"The run did not end within {seconds} s; pressable: {Pressable()}, steps: {string.Join(",", Steps)}.");
        return Results[^1];
    }

    /// <summary>Taps the result screen's continue button and waits for the home screen.</summary>
    public void GoHome()
    {
        if (!TapWhenShown("ResultContinueButton", 10f)) throw new InvalidOperationException($"The result screen could not be left; pressable: {Pressable()}.");
        if (!Host.RunUntil(() => GameSceneManager.Singleton is { CurrentScene: SceneTypeEnum.HOME, SceneReady: true }, 10f))
            throw new InvalidOperationException("Continue did not lead home.");
    }

    public void Dispose() => Host.Dispose();

    private bool TapWhenShown(string name, float seconds) =>
        Host.RunUntil(() => Element(name) is not null, seconds) && Tap(Element(name)!);

    private PressableElement? Element(string name) => UiElementFinder.All(Context, reachableOnly: true).FirstOrDefault(e => e.Matches(name));

    private string Pressable() => string.Join(", ", UiElementFinder.All(Context, reachableOnly: true).Select(e => e.Name));

    private bool Tap(PressableElement element)
    {
        Context.Service<PointerInput>().Tap(element.Centre);
        Presses.Add(element.Name);
        _sinceMove = 0f;
        return true;
    }

    private void Act()
    {
        _sinceMove += HeadlessHost.DefaultStep;
        _sinceDecision += HeadlessHost.DefaultStep;
        if (_sinceDecision < DecisionSeconds) return;
        _sinceDecision = 0f;
        var elements = UiElementFinder.All(Context, reachableOnly: true);
        foreach (var tier in Tiers)
        {
            var wanted = elements.FindAll(e => tier.Any(e.Matches));
            if (wanted.Count == 0) continue;
            Tap(wanted[_choices.Next(wanted.Count)]);
            return;
        }
        if (_sinceMove >= StandInSeconds) StandIn();
    }

    /// <summary>Moves the run on as the missing screen would: a skill choice closes, an event lets the journey go on.</summary>
    private void StandIn()
    {
        _sinceMove = 0f;
        var journey = JourneyManager.Singleton!;
        if (_levelUpWaiting)
        {
            _levelUpWaiting = false;
            StandIns++;
            JourneyExperienceManager.Singleton!.SkillChoiceClosed();
            CanvasStoryHelper.Singleton!.NextHolder();
            return;
        }
        if (_step?.StepType == StepTypeEnum.EVENT_START)
        {
            StandIns++;
            journey.NextStep();
            return;
        }
        if (_step is EventStep)
        {
            StandIns++;
            journey.NewDay();
            journey.NextStep();
        }
    }

    private void OnNextStep(NextStepSignalArgs args)
    {
        _step = args.Step;
        _sinceMove = 0f;
        Steps.Add(args.Step.StepType);
        Signals.Add(args.Step.StepType.ToString());
    }

    private void OnExperience(ExperienceUpdateSignalArgs args)
    {
        if (!args.IsLevelUp) return;
        LevelUps++;
        Signals.Add($"level {args.Level}");
        // The level-up's skill choice holds the feed while it is open, as the screen does.
        JourneyExperienceManager.Singleton!.SkillChoiceOpened();
        _levelUpWaiting = true;
    }
}
