using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.LogicalScenes;

/// <summary>
/// Keeps the logical scene. A switch announces the change at once and the ready state after the
/// scene-change duration plus half a second of real time; only the latest switch announces ready.
/// </summary>
public sealed class GameSceneManager : MonoSingleton<GameSceneManager>
{
    public const float ReadyExtraDelay = 0.5f;

    private SceneTypeEnum _previousScene;
    private SceneTypeEnum _currentScene;
    private GameReadySignal? _gameReadySignal;
    private SceneChangeSignal? _sceneChangeSignal;
    private SceneReadySignal? _sceneReadySignal;
    private int _switchNumber;

    public SceneTypeEnum PreviousScene => _previousScene;
    public SceneTypeEnum CurrentScene => _currentScene;
    public bool SceneReady { get; private set; }

    /// <summary>The scene the game starts in, set while the first scene is built.</summary>
    public SceneTypeEnum StartScene
    {
        set => _currentScene = value;
    }

    public void ChangeScene(SceneTypeEnum sceneTypeEnum)
    {
        SceneReady = false;
        _previousScene = _currentScene;
        _currentScene = sceneTypeEnum;
        var number = ++_switchNumber;
        Channels().change.Raise(new SceneTypeSignalArgs(_previousScene, sceneTypeEnum));
        var delay = GameGenerics.GameConfig.SceneChangeDuration + ReadyExtraDelay;
        Context.Tweens.DelayedCall(delay, () => AnnounceReady(number), ignoreTimeScale: true);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        var ready = Channels().gameReady;
        if (enable) ready.RegisterListener(GameReadyCallback, 0);
        else ready.UnregisterListener(GameReadyCallback);
    }

    private void GameReadyCallback(GameReadySignalArgs args) => ChangeScene(SceneTypeEnum.HOME);

    private void AnnounceReady(int number)
    {
        // A later switch supersedes this one: its own delay announces ready.
        if (number != _switchNumber) return;
        Channels().ready.Raise(new SceneReadySignalArgs(_currentScene));
        SceneReady = true;
    }

    private (GameReadySignal gameReady, SceneChangeSignal change, SceneReadySignal ready) Channels()
    {
        _gameReadySignal ??= SignalHub.Get<GameReadySignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        _sceneReadySignal ??= SignalHub.Get<SceneReadySignal>(Context);
        return (_gameReadySignal, _sceneChangeSignal, _sceneReadySignal);
    }
}
