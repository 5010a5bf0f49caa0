using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Camera;

namespace Dayfarer.Game.Journey.RunSteps;

/// <summary>
/// The shared choreography of the steps that happen at a place on the road (a battle, an event):
/// the opening text goes into the story feed, props are spawned ahead, the party runs until the
/// camera's target-side anchor reaches the last prop, then the party stops and the step starts there.
/// The props go back to their pools on request and when the player goes home. Subclasses decide what
/// the step is by overriding the protected operations.
/// </summary>
public abstract class RunManagerBase<T> : MonoSingleton<T> where T : RunManagerBase<T>
{
    private NextStepSignal? _nextSectionSignal;
    private SceneChangeSignal? _sceneChangeSignal;
    private List<PropBase> _spawnedObjects = [];
    private Transform? _lastObjectTr;
    private TextStepBase? _startText;
    private bool _moving;

    /// <summary>The props of the step in progress, first spawned first.</summary>
    protected List<PropBase> SpawnedObjects => _spawnedObjects;

    /// <summary>Where the walk ends: the subclass sets it to its last spawned prop before <see cref="Moving"/>.</summary>
    protected Transform? LastObjectTr
    {
        get => _lastObjectTr;
        set => _lastObjectTr = value;
    }

    protected TextStepBase? StartText => _startText;

    /// <summary>The party is walking towards the last prop.</summary>
    public bool IsMoving => _moving;

    protected override void Awake() => Setup();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected override void Update()
    {
        if (!_moving) return;
        // A released prop (the run was left while walking to it) is no place to start a step at.
        if (_lastObjectTr is null || !_lastObjectTr.GameObject.ActiveInHierarchy) return;
        if (GameCameraManager.Singleton is not { } camera) return;
        if (camera.TargetSidePosition.PositionTransform.Position.X < _lastObjectTr.Position.X) return;
        _moving = false;
        StartStep();
    }

    protected virtual void Setup() => _spawnedObjects = [];

    /// <summary>The walk has arrived: the party stops.</summary>
    protected virtual void StartStep() => PlayerManager.Singleton?.StopPlayer();

    protected virtual void PushStoryHolders()
    {
        if (_startText is not null) RequireFeed().PushTextBox(_startText);
    }

    /// <summary>The party starts running towards the step.</summary>
    protected virtual void Prepare() => PlayerManager.Singleton?.RunPlayer();

    protected virtual void Moving() => _moving = true;

    /// <summary>Takes the journey's current step as the opening text and puts it into the feed.</summary>
    protected virtual void PushTexts()
    {
        var step = JourneyManager.Singleton?.CurrentStep;
        _startText = step as TextStepBase
            ?? throw new InvalidOperationException($"The opening of a step must be a text step, not {step?.StepType.ToString() ?? "nothing"}.");
        PushStoryHolders();
    }

    /// <summary>Returns every spawned prop to its pool, first spawned first.</summary>
    protected virtual void ReleaseAll()
    {
        if (_spawnedObjects.Count == 0) return;
        foreach (var prop in _spawnedObjects) prop.Release();
        _spawnedObjects.Clear();
    }

    protected virtual void NextSectionCallback(NextStepSignalArgs args) { }

    private static CanvasStoryHelper RequireFeed() =>
        CanvasStoryHelper.Singleton ?? throw new InvalidOperationException("A run step needs the story feed.");

    private void SetActions(bool enable)
    {
        _nextSectionSignal ??= SignalHub.Get<NextStepSignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (enable)
        {
            _nextSectionSignal.RegisterListener(NextSectionCallback, SignalOrders.NextStep.RunManagerBase);
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
        }
        else
        {
            _nextSectionSignal.UnregisterListener(NextSectionCallback);
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
        }
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        // A walk of a run that was left must not end in a step of the next run.
        _moving = false;
        _lastObjectTr = null;
        if (args.CurrentScene == SceneTypeEnum.HOME) ReleaseAll();
    }
}
