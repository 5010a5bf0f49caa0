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
/// pointer only, on what a tap would reach. It presses Play, then whatever moves the run on (a skill
/// card after a short look, the chest's open button, "Next Day", an event's choice, "Battle"),
/// choosing among equals from the seed, and the result's continue button to go home. The seed drives
/// the battles and the choices.
/// </summary>
internal sealed class JourneyAutoplayer : IDisposable
{
    /// <summary>Game seconds between two presses: screens fade in, and a player does not press every frame.</summary>
    public const float DecisionSeconds = 0.2f;

    /// <summary>Game seconds a skill card is looked at before it is tapped, as a player reading it.</summary>
    public const float SkillChoiceSeconds = 0.5f;

    /// <summary>What moves a run on, most wanted first; equals are chosen among by the seed.</summary>
    private static readonly string[][] Tiers =
    [
        ["OpenChestButton"],
        ["NextDayButton", "OptionButton0", "OptionButton1", "OptionButton2", "OptionButton3", "EventButton", "PickUpButton", "BattleButton", "SacrificeAcceptButton", "SacrificeRefuseButton"],
    ];

    private readonly Random _choices;
    private float _sinceDecision;
    private float _cardsShownFor;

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
        return true;
    }

    private void Act()
    {
        _sinceDecision += HeadlessHost.DefaultStep;
        if (_sinceDecision < DecisionSeconds) return;
        var elements = UiElementFinder.All(Context, reachableOnly: true);
        var cards = elements.FindAll(e => e.Name.StartsWith("SkillCard", StringComparison.Ordinal));
        if (cards.Count > 0)
        {
            // A skill screen is up: read the cards a moment, then take one.
            _cardsShownFor += _sinceDecision;
            _sinceDecision = 0f;
            if (_cardsShownFor < SkillChoiceSeconds) return;
            Tap(cards[_choices.Next(cards.Count)]);
            _cardsShownFor = 0f;
            return;
        }
        _cardsShownFor = 0f;
        _sinceDecision = 0f;
        foreach (var tier in Tiers)
        {
            var wanted = elements.FindAll(e => tier.Any(e.Matches));
            if (wanted.Count == 0) continue;
            Tap(wanted[_choices.Next(wanted.Count)]);
            return;
        }
    }

    private void OnNextStep(NextStepSignalArgs args)
    {
        Steps.Add(args.Step.StepType);
        Signals.Add(args.Step.StepType.ToString());
    }

    private void OnExperience(ExperienceUpdateSignalArgs args)
    {
        if (!args.IsLevelUp) return;
        LevelUps++;
        Signals.Add($"level {args.Level}");
    }
}
