using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Cloud.Analytics;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Journey.Flow;

/// <summary>
/// Runs the journey: a run starts when the logical scene becomes GAME, a day is one "Next Day" press,
/// the cursor walks the run's copy of the chapter and announces every step, a won battle continues
/// after its playback, and the run ends as a win or a loss. It plays no step itself; the step
/// handlers listen to <see cref="NextStepSignal"/>.
/// </summary>
public sealed class JourneyManager : MonoSingleton<JourneyManager>
{
    private SceneChangeSignal? _sceneChangeSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private Chapter? _currentChapter;
    private StepGroup? _currentGroup;
    private StepBase? _currentStep;
    private StepBase? _preStep;
    private bool _journeyLive;
    private int _runId;
    private int _day;

    public Chapter? CurrentChapter => _currentChapter;
    public StepGroup? CurrentGroup => _currentGroup;
    public StepBase? CurrentStep => _currentStep;
    public bool JourneyLive => _journeyLive;

    /// <summary>The current day; it keeps the last run's value until the next run starts.</summary>
    public int GetDay() => _day;

    /// <summary>Starts a run on day 1 at the chapter's first group; nothing happens without a playable chapter.</summary>
    public void StartChapter()
    {
        var data = JourneyDataManager.Singleton;
        if (data is null || !data.HasPlayableChapter)
        {
            Context.Log.Error("No run started: the journey has no playable chapter. " + data?.DataError);
            return;
        }
        _currentGroup = null;
        _currentStep = null;
        _preStep = null;
        _journeyLive = true;
        _runId++;
        _day = 0;
        _currentChapter = data.GetCurrentChapter();
        SignalHub.Get<ChapterStartSignal>(Context).Raise(default);
        NewDay();
        StartGroup();
    }

    public void NewDay()
    {
        _day++;
        SignalHub.Get<DayUpdateSignal>(Context).Raise(new DayUpdateSignalArgs(_day));
    }

    /// <summary>The next step of the group, else the next group, else the win; nothing once the run has ended.</summary>
    public void NextStep()
    {
        if (!_journeyLive) return;
        if (_currentGroup is not null && _currentGroup.HasStep()) StartStep();
        else if (_currentChapter!.HasGroup()) StartGroup();
        else Win();
    }

    /// <summary>Ends the run as lost; a second end of the same run changes nothing.</summary>
    public void Lose(bool isAbandoned)
    {
        if (!_journeyLive) return;
        _journeyLive = false;
        SignalHub.Get<ChapterResultSignal>(Context).Raise(new ChapterResultSignalArgs(false, _day));
        if (isAbandoned) QuorvaneAnalytics.LevelEvents.JourneyAbandoned();
        else QuorvaneAnalytics.LevelEvents.JourneyFail();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        if (enable)
        {
            _sceneChangeSignal.RegisterListener(OnSceneChange, SignalOrders.Default + 1);
            _battleStoryEndSignal.RegisterListener(OnBattleStoryEnd, SignalOrders.Default + 1);
        }
        else
        {
            _sceneChangeSignal.UnregisterListener(OnSceneChange);
            _battleStoryEndSignal.UnregisterListener(OnBattleStoryEnd);
        }
    }

    private void OnSceneChange(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene == SceneTypeEnum.GAME) StartChapter();
    }

    private void OnBattleStoryEnd(BattleStoryEndSignalArgs args)
    {
        if (!args.IsWin)
        {
            Lose(false);
            return;
        }
        // The continuation belongs to this run: a run abandoned and restarted meanwhile must not be moved on by it.
        var run = _runId;
        var delay = BattleSpeedSettings.BattleDuration(Context.Preferences) + 0.1f;
        Context.Tweens.DelayedCall(delay, () =>
        {
            if (run == _runId && !IsDestroyed) NextStep();
        }, ignoreTimeScale: true);
    }

    private void StartGroup()
    {
        _currentGroup = _currentChapter!.GetGroup();
        StartStep();
    }

    private void StartStep()
    {
        _preStep = _currentStep;
        _currentStep = _currentGroup!.GetStep();
        SignalHub.Get<NextStepSignal>(Context).Raise(new NextStepSignalArgs(_currentStep!, _preStep, ReferenceEquals(_currentStep, _currentChapter!.LastStep)));
    }

    private void Win()
    {
        _journeyLive = false;
        SignalHub.Get<ChapterResultSignal>(Context).Raise(new ChapterResultSignalArgs(true, _day));
        QuorvaneAnalytics.LevelEvents.JourneyComplete();
    }
}
