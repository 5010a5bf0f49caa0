using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.Startup;

/// <summary>Loads every other scene of the build once, in order, then announces the game ready.</summary>
public sealed class SceneController : MonoSingleton<SceneController>
{
    private GameDatabaseReadySignal? _gameDatabaseReadySignal;
    private GameReadySignal? _gameReadySignal;
    private bool _scenesLoaded;

    public bool ScenesLoaded => _scenesLoaded;

    /// <summary>Why start-up stopped, when it did; the start-up screen shows it.</summary>
    public Exception? Failure { get; private set; }

    public void LoadAllScene()
    {
        if (_scenesLoaded) return;
        _scenesLoaded = true;
        LoadScenes().Forget(Context.Log);
    }

    protected override void Awake()
    {
        _gameDatabaseReadySignal = SignalHub.Get<GameDatabaseReadySignal>(Context);
        _gameReadySignal = SignalHub.Get<GameReadySignal>(Context);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        if (enable) _gameDatabaseReadySignal!.RegisterListener(GameDatabaseReadyCallback, 0);
        else _gameDatabaseReadySignal!.UnregisterListener(GameDatabaseReadyCallback);
    }

    private void GameDatabaseReadyCallback(GameDatabaseReadySignalArgs args) => LoadAllScene();

    private async Task LoadScenes()
    {
        var scenes = Context.Scenes;
        var count = scenes.SceneCountInBuild;
        for (var i = 1; i < count; i++)
        {
            try
            {
                await scenes.LoadSceneAdditiveAsync(i).ConfigureAwait(true);
            }
            catch (Exception e)
            {
                Failure = e;
                throw;
            }
            scenes.SetActiveScene(scenes.GetSceneAt(i));
        }
        try
        {
            _gameReadySignal!.Raise(default);
        }
        catch (Exception e)
        {
            Context.Log.Error($"Scene Load Problem: {e}");
        }
    }
}
