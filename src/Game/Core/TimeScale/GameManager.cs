using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.TimeScale;

/// <summary>
/// The one way the game changes its time scale, with pause and resume, and the instance ids of battle
/// characters. Entering HOME brings the scale to 1 and ends any pause, so the next run's exit dialog
/// pauses again. A pause remembers the scale last asked for (not a value part-way through a change);
/// a second pause before the resume changes nothing, so the resume never lands on 0; a change asked
/// for while paused only becomes the scale the resume returns to.
/// </summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    private GameTimeScaleChangedSignal? _gameTimeScaleChangedSignal;
    private SceneChangeSignal? _sceneChangeSignal;
    private UniqueIntGenerator? _uniqueIntGenerator;
    private float _lastScale;
    private bool _paused;

    /// <summary>Ids of battle characters, unique across every battle of this run of the application.</summary>
    public UniqueIntGenerator InstanceIdGenerator => _uniqueIntGenerator ??= new UniqueIntGenerator();

    public bool IsPaused => _paused;

    /// <summary>The scale the game runs at when not paused: the target of the last change asked for.</summary>
    public float RequestedScale => _lastScale;

    /// <summary>Tweens the game time scale to <paramref name="newScale"/> over the fast animation duration and announces the target at once.</summary>
    public void ChangeTimeScale(float newScale)
    {
        _lastScale = newScale;
        if (!_paused) Apply(newScale);
    }

    /// <summary>Pauses (scale 0) or resumes to the scale last asked for. Repeating either is ignored.</summary>
    public void PauseState(bool isPaused)
    {
        if (isPaused == _paused) return;
        _paused = isPaused;
        Apply(isPaused ? 0f : _lastScale);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (enable) _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
        else _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene != SceneTypeEnum.HOME) return;
        // A run left from its paused exit dialog must not carry the pause home: the next run's dialog
        // would find the game already paused and leave it running.
        _paused = false;
        ChangeTimeScale(1f);
    }

    private void Apply(float scale)
    {
        GlobalGameHelper.ChangeTimeScale(new TimeScaleArgs
        {
            NewScale = scale,
            Duration = GameGenerics.GameConfig.AnimationDuration.Fast,
        });
        _gameTimeScaleChangedSignal ??= SignalHub.Get<GameTimeScaleChangedSignal>(Context);
        _gameTimeScaleChangedSignal.Raise(new GameTimeScaleChangedSignalArgs(scale));
    }
}
