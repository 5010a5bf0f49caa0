using System.Globalization;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey.Experience;
using Dayfarer.Game.Journey.Flow;

namespace Dayfarer.Game.Journey.Story;

/// <summary>
/// The story feed: one queue of holders played one after another, each for the story duration, so
/// lines appear one by one and button holders switch the story buttons. The feed keeps what it
/// shows as entries for its view. A new run starts with an empty queue: holders of an earlier run,
/// and their pending completions, never play into it.
/// </summary>
public sealed class CanvasStoryHelper : SerializedMonoSingleton<CanvasStoryHelper>
{
    public const string LINE_POOL_ID = "story_line";
    public const string NextDayText = "Next Day";
    /// <summary>The day line reads "Day {0}".</summary>
    public const string DayLinePrefix = "Day ";

    private static readonly IReadOnlyList<CurrencyArgs> NoChips = [];

    private readonly Queue<StoryHolderBase> _storyQueue = new();
    private readonly List<StoryFeedEntry> _entries = [];
    private StoryHolderBase? _currentStory;
    private bool _isRunning;
    private bool _newDay;
    private bool _shown;
    private int _generation;

    /// <summary>What the feed shows now, top to bottom.</summary>
    public IReadOnlyList<StoryFeedEntry> Entries => _entries;

    public bool IsRunning => _isRunning;

    public bool IsShown => _shown;

    public StoryHolderBase? CurrentStory => _currentStory;

    public int QueuedCount => _storyQueue.Count;

    /// <summary>An entry was added; the view shows it.</summary>
    public ActionSignal<StoryFeedEntry> EntryAdded { get; } = new();

    /// <summary>The feed was emptied for a new run.</summary>
    public ActionSignal<bool> Cleared { get; } = new();

    /// <summary>The feed is to be shown (true) or hidden (false).</summary>
    public ActionSignal<bool> ShownChanged { get; } = new();

    public void AddContent(StoryHolderBase holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.Feed = this;
        _storyQueue.Enqueue(holder);
        if (!_isRunning) RunStory();
    }

    /// <summary>Queues the lines of a text step, the last line of a reward step with its chips; returns the last holder.</summary>
    public StoryHolderBase PushTextBox(TextStepBase textStep)
    {
        ArgumentNullException.ThrowIfNull(textStep);
        var lines = textStep.GetTextGroup().TextList;
        StoryHolderBase? last = null;
        for (var i = 0; i < lines.Count; i++)
        {
            last = textStep is RewardStep reward && i == lines.Count - 1
                ? new RewardHolder { StoryHolderType = StoryHolderTypeEnum.CONTENT, InfoText = lines[i], RewardType = reward.RewardType, Currencies = Chips(reward) }
                : new TextHolder { StoryHolderType = StoryHolderTypeEnum.CONTENT, InfoText = lines[i], RewardType = StoryTypeEnum.BASIC };
            AddContent(last);
        }
        return last ?? throw new InvalidOperationException("A text step always has at least one line.");
    }

    /// <summary>Queues the "Next Day" button: its press runs <paramref name="onClick"/>, then starts a new day and the next step.</summary>
    public void PushNextDayButton(Action? onClick)
    {
        var option = new EventOption { Name = NextDayText, Interactable = true };
        option.OnClick = () =>
        {
            onClick?.Invoke();
            var journey = JourneyManager.Singleton ?? throw new InvalidOperationException("There is no journey to move on.");
            journey.NewDay();
            journey.NextStep();
        };
        AddContent(new ButtonHolder { StoryHolderType = StoryHolderTypeEnum.BUTTON, ButtonType = ButtonTypeEnum.NEXT_DAY, ConfirmOption = option });
    }

    /// <summary>Plays the next holder, unless a level-up is waiting: its skill choice calls this again when it closes.</summary>
    public void NextHolder()
    {
        if (JourneyExperienceManager.Singleton?.LevelUpExist() == true) return;
        RunStory();
    }

    /// <summary>Shows a line now, outside the queue, after a spacer unless it is the first line of the day.</summary>
    public void AddTextHolder(TextHolderHolderBase holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (_newDay) _newDay = false;
        else AddEntry(new StoryFeedEntry(StoryFeedEntryKind.Spacer, "", StoryTypeEnum.BASIC, NoChips));
        var chips = holder is RewardHolder reward && holder.RewardType != StoryTypeEnum.BASIC ? reward.Currencies : NoChips;
        AddEntry(new StoryFeedEntry(StoryFeedEntryKind.Line, holder.InfoText, holder.RewardType, chips));
    }

    /// <summary>Shows now the line that the hero learned <paramref name="skill"/>.</summary>
    public void AddSkillLearned(Battle.Skills.SkillIdEnum skill) =>
        AddTextHolder(new TextHolder { StoryHolderType = StoryHolderTypeEnum.CONTENT, InfoText = GameGenerics.TextConfig.GetSkillLearnInfo(skill) });

    internal void ScheduleComplete(StoryHolderBase holder)
    {
        var generation = _generation;
        Context.Tweens.DelayedCall(GameGenerics.GameConfig.StoryDuration, () =>
        {
            // A holder of an earlier run completes into nothing.
            if (generation == _generation && !IsDestroyed) holder.OnComplete();
        }, ignoreTimeScale: true);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private static List<CurrencyArgs> Chips(RewardStep step)
    {
        var texts = GameGenerics.TextConfig;
        var chips = new List<CurrencyArgs>();
        if (step.Experience != 0) chips.Add(new CurrencyArgs(texts.GetXpInfo(step.Experience), texts.GetXpInfoPoolItem()));
        if (step.Gold != 0) chips.Add(new CurrencyArgs(texts.GetCoinInfo(step.Gold), texts.GetCoinInfoPoolItem()));
        if (step.StatId != StatIdEnum.BLANK)
            chips.Add(new CurrencyArgs(texts.GetStatInfo(step.StatId, new InfoKeyStruct(step.ModifierType, step.StatValueType), step.StatValue), texts.GetStatInfoPoolItem(step.StatId)));
        return chips;
    }

    private void RunStory()
    {
        if (_storyQueue.Count == 0)
        {
            _isRunning = false;
            return;
        }
        _isRunning = true;
        _currentStory = _storyQueue.Dequeue();
        _currentStory.Run();
    }

    private void AddEntry(StoryFeedEntry entry)
    {
        _entries.Add(entry);
        EntryAdded.Raise(entry);
    }

    private void ResetForRun()
    {
        _generation++;
        _storyQueue.Clear();
        _currentStory = null;
        _isRunning = false;
        _newDay = false;
        _entries.Clear();
        Cleared.Raise(true);
    }

    private void GroupState(bool show)
    {
        _shown = show;
        ShownChanged.Raise(show);
    }

    private void SetActions(bool enable)
    {
        var next = SignalHub.Get<NextStepSignal>(Context);
        var day = SignalHub.Get<DayUpdateSignal>(Context);
        var start = SignalHub.Get<ChapterStartSignal>(Context);
        var result = SignalHub.Get<ChapterResultSignal>(Context);
        var scene = SignalHub.Get<SceneChangeSignal>(Context);
        if (enable)
        {
            next.RegisterListener(OnNextStep, SignalOrders.Default);
            day.RegisterListener(OnDayUpdate, SignalOrders.Default);
            start.RegisterListener(OnChapterStart, SignalOrders.Default);
            result.RegisterListener(OnChapterResult, SignalOrders.Default);
            scene.RegisterListener(OnSceneChange, SignalOrders.Default);
        }
        else
        {
            next.UnregisterListener(OnNextStep);
            day.UnregisterListener(OnDayUpdate);
            start.UnregisterListener(OnChapterStart);
            result.UnregisterListener(OnChapterResult);
            scene.UnregisterListener(OnSceneChange);
        }
    }

    private void OnNextStep(NextStepSignalArgs args)
    {
        if (args.Step.StepType != StepTypeEnum.TEXT || args.Step is not TextStepBase text) return;
        PushTextBox(text);
        PushNextDayButton(null);
    }

    private void OnDayUpdate(DayUpdateSignalArgs args)
    {
        var day = JourneyManager.Singleton?.GetDay() ?? args.Day;
        AddEntry(new StoryFeedEntry(StoryFeedEntryKind.DayLine, DayLinePrefix + day.ToString(CultureInfo.InvariantCulture), StoryTypeEnum.BASIC, NoChips));
        _newDay = true;
    }

    private void OnChapterStart(ChapterStartSignalArgs args)
    {
        // A run can start without a scene change (a test, a retry): it still gets a clean queue.
        if (_entries.Count > 0 || _storyQueue.Count > 0 || _isRunning) ResetForRun();
        GroupState(true);
    }

    private void OnChapterResult(ChapterResultSignalArgs args)
    {
        if (!args.IsWin) GroupState(false);
    }

    private void OnSceneChange(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene == SceneTypeEnum.GAME)
        {
            ResetForRun();
            GroupState(true);
            return;
        }
        GroupState(false);
        ButtonHelper.SetButtons(new ButtonHolder());
    }
}
