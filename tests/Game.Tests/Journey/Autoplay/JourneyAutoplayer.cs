using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Play;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Autoplay;

/// <summary>
/// The whole game booted headless on the shipped content, with a stub presenter that plays a run the
/// way a player would: it presses every story button once it can be pressed (an event's first
/// choice), and on a skill screen it taps, with the pointer, the chest's open button and then the
/// first card after a short look. The seed drives the battles.
/// </summary>
internal sealed class JourneyAutoplayer : IDisposable
{
    /// <summary>Game seconds a skill choice stays open, as a player reading it.</summary>
    public const float SkillChoiceSeconds = 0.5f;

    private ButtonHolderBase? _buttons;
    private EventOption? _pressed;
    private float _screenOpenFor;

    public JourneyAutoplayer(int seed, IPreferences prefs, ManualClock clock)
    {
        Prefs = prefs;
        Clock = clock;
        (Host, Log) = GameHosts.Create(prefs: prefs, clock: clock, random: new SeededRandom(seed));
        Host.Boot();
        if (!Host.RunUntil(() => GameSceneManager.Singleton is { CurrentScene: SceneTypeEnum.HOME, SceneReady: true }, 30f))
            throw new InvalidOperationException("The game did not reach the home screen.");
        var context = Host.Context;
        ButtonHelper.ButtonSetSignal.RegisterListener(b => _buttons = b, 0);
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

    /// <summary>Presses Play, then plays until the run's result (at most <paramref name="seconds"/> of game time).</summary>
    public ChapterResultSignalArgs PlayRun(float seconds = 3600f)
    {
        var before = Results.Count;
        PlayManager.Singleton!.Play();
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames && Results.Count == before; i++)
        {
            Act();
            Host.Step();
        }
        if (Results.Count == before)
            throw new InvalidOperationException($"The run did not end within {seconds} s; buttons: {_buttons?.ConfirmOption?.Name ?? "none"}, steps: {string.Join(",", Steps)}.");
        return Results[^1];
    }

    /// <summary>Goes home as the result screen's button would, and waits for the home screen.</summary>
    public void GoHome()
    {
        GameSceneManager.Singleton!.ChangeScene(SceneTypeEnum.HOME);
        Host.RunUntil(() => GameSceneManager.Singleton.SceneReady, 10f);
    }

    public void Dispose() => Host.Dispose();

    private void Act()
    {
        if (OpenScreen() is { } screen)
        {
            _screenOpenFor += HeadlessHost.DefaultStep;
            if (_screenOpenFor < SkillChoiceSeconds) return;
            if (CanvasGoldenChestSkillSelection.Singleton is { State: true } chest && !chest.CardsShown)
            {
                if (chest.CanOpen) Tap(chest.OpenButton.GetComponent<RectTransform>()!);
                return;
            }
            if (screen.SkillCards.FirstOrDefault(c => c.GameObject.ActiveInHierarchy) is { } card && screen.Group.Alpha >= 1f)
                Tap(card.GetComponent<RectTransform>()!);
            return;
        }
        _screenOpenFor = 0f;
        // Each button once: a holder shown again is a new press only when it carries a new option.
        if (_buttons?.ConfirmOption is { Interactable: true } option && !ReferenceEquals(option, _pressed))
        {
            _pressed = option;
            option.Click();
        }
    }

    /// <summary>The parts of the skill screen that is open, if one is.</summary>
    private static SkillSelectionParts? OpenScreen()
    {
        if (CanvasExperienceSkillSelection.Singleton is { State: true } levelUp) return levelUp.Parts;
        if (CanvasGoldenChestSkillSelection.Singleton is { State: true } chest) return chest.Parts;
        if (CanvasUpgradeSkillSelection.Singleton is { State: true } upgrade) return upgrade.Parts;
        return null;
    }

    private void Tap(RectTransform rect)
    {
        CanvasUpdater.UpdateAll(Context);
        Context.Service<PointerInput>().Tap(RectTransformUtility.GetScreenRect(rect).Center);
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
