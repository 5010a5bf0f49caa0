using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Collections;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey.Flow;

namespace Dayfarer.Game.Journey.Experience;

/// <summary>
/// The run's experience and level, handed to the screen one change at a time: each change is
/// announced, the stat bar animates it and reports back, and only then is the next one played.
/// Passing the maximum queues a level-up. Two guards keep a run moving and fair: a bar that never
/// reports back (hidden, or no run live) is given up on after a while, and nothing more is played
/// while a skill choice is open, so every level-up gets its own choice.
/// </summary>
public sealed class JourneyExperienceManager : MonoSingleton<JourneyExperienceManager>
{
    /// <summary>Real seconds after the bar's report before the next change plays.</summary>
    public const float StepCompleteDelay = 0.5f;

    private readonly CustomQueue<ExperienceUpdateArgs> _experienceQueue = new();
    private ChapterStartSignal? _chapterStartSignal;
    private ValueArgs _experience;
    private float _ghostExpValue;
    private int _level = 1;
    private bool _queuePlaying;
    private bool _skillChoiceOpen;
    private int _played;

    public ValueArgs Experience => _experience;
    public int Level => _level;

    /// <summary>Real seconds to wait for the bar's report before playing on without it (&gt; 0).</summary>
    public float StepCompleteFallback { get; set; } = 3f;

    public void AddExperience(float newValue)
    {
        _experienceQueue.Enqueue(new ExperienceUpdateArgs(newValue, false));
        _ghostExpValue += newValue;
        if (_ghostExpValue > MaxExperience) _experienceQueue.Enqueue(new ExperienceUpdateArgs(0f, true));
        PlayQueue();
    }

    /// <summary>The stat bar finished showing the last announced change.</summary>
    public void StepComplete()
    {
        var played = _played;
        Context.Tweens.DelayedCall(StepCompleteDelay, () => FinishStep(played), ignoreTimeScale: true);
    }

    public bool LevelUpExist() => _experienceQueue.Exists(static item => item.IsLevelUp);

    /// <summary>A skill choice opened; the queue holds until <see cref="SkillChoiceClosed"/>.</summary>
    public void SkillChoiceOpened() => _skillChoiceOpen = true;

    public void SkillChoiceClosed()
    {
        _skillChoiceOpen = false;
        PlayQueue();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private static float MaxExperience => GameGenerics.GameConfig.MaxJourneyExperience;

    private void SetActions(bool enable)
    {
        _chapterStartSignal ??= SignalHub.Get<ChapterStartSignal>(Context);
        // Before the other run-start listeners, so they read this run's reset values.
        if (enable) _chapterStartSignal.RegisterListener(OnChapterStart, SignalOrders.Default - 1);
        else _chapterStartSignal.UnregisterListener(OnChapterStart);
    }

    private void OnChapterStart(ChapterStartSignalArgs args)
    {
        _level = 1;
        _experience = new ValueArgs(0f, 0f);
        _ghostExpValue = 0f;
        _experienceQueue.Clear();
        _queuePlaying = false;
        _skillChoiceOpen = false;
        _played++;
        Announce(false);
    }

    private void PlayQueue()
    {
        if (_experienceQueue.Count == 0 || _queuePlaying || _skillChoiceOpen) return;
        _queuePlaying = true;
        var item = _experienceQueue.Dequeue();
        if (item.IsLevelUp)
        {
            _level++;
            // Queued behind what waits; when the total still passes the maximum it queues the next level-up.
            _experienceQueue.Enqueue(new ExperienceUpdateArgs(-MaxExperience, false));
            _ghostExpValue -= MaxExperience;
            if (_ghostExpValue > MaxExperience) _experienceQueue.Enqueue(new ExperienceUpdateArgs(0f, true));
        }
        else
        {
            _experience = new ValueArgs(_experience.Value + item.NewExperience, _experience.Value);
        }
        var played = ++_played;
        Announce(item.IsLevelUp);
        Context.Tweens.DelayedCall(StepCompleteFallback, () => FinishStep(played), ignoreTimeScale: true);
    }

    /// <summary>Plays on after the change numbered <paramref name="played"/>, once, whichever of the report and the fallback comes first.</summary>
    private void FinishStep(int played)
    {
        if (played != _played || !_queuePlaying || IsDestroyed) return;
        _queuePlaying = false;
        PlayQueue();
    }

    private void Announce(bool isLevelUp)
    {
        if (JourneyManager.Singleton is not { JourneyLive: true }) return;
        SignalHub.Get<ExperienceUpdateSignal>(Context).Raise(new ExperienceUpdateSignalArgs(_level, _experience, isLevelUp));
    }
}
