/*
 * Gates scene loading on two conditions that may arrive in either order: sound content, checked in
 * Awake, and the database-ready signal. Whichever comes second starts the load. Scenes then load
 * one after another, and the game-ready signal is raised after the last.
 */
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Core.Startup;

/// <summary>
/// Checks every content file as start-up begins, then loads every other scene of the build once, in
/// order, and announces the game ready. Damaged content shows the start-up error with a retry, and no
/// scene loads until the content is sound.
/// </summary>
public sealed class SceneController : MonoSingleton<SceneController>
{
    public const string ContentProblemMessage = "A game file is damaged, so the game cannot start.";

    private GameDatabaseReadySignal? _gameDatabaseReadySignal;
    private GameReadySignal? _gameReadySignal;
    private bool _scenesLoaded;
    private bool _contentSound;
    /// <summary>
    /// Remembers a load request that came while content was damaged, so a later successful check
    /// can resume it.
    /// </summary>
    private bool _loadWaiting;

    public bool ScenesLoaded => _scenesLoaded;

    /// <summary>Why start-up stopped, when it did; the start-up screen shows it.</summary>
    public Exception? Failure { get; private set; }

    public void LoadAllScene()
    {
        if (_scenesLoaded) return;
        if (!_contentSound)
        {
            _loadWaiting = true;
            return;
        }
        // Set before the first await, so a repeated request cannot start a second load; it
        // therefore means loading has begun, not finished.
        _scenesLoaded = true;
        LoadScenes().Forget(Context.Log);
    }

    protected override void Awake()
    {
        // Both signals must be fetched before OnEnable, which uses the field without a null check.
        _gameDatabaseReadySignal = SignalHub.Get<GameDatabaseReadySignal>(Context);
        _gameReadySignal = SignalHub.Get<GameReadySignal>(Context);
        CheckContent();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private void SetActions(bool enable)
    {
        if (enable) _gameDatabaseReadySignal!.RegisterListener(GameDatabaseReadyCallback, 0);
        else _gameDatabaseReadySignal!.UnregisterListener(GameDatabaseReadyCallback);
    }

    private void GameDatabaseReadyCallback(GameDatabaseReadySignalArgs args) => LoadAllScene();

    private void CheckContent()
    {
        var problems = GameGenerics.CheckAllContent();
        if (problems.Count == 0)
        {
            _contentSound = true;
            if (_loadWaiting) LoadAllScene();
            return;
        }
        foreach (var problem in problems) Context.Log.Error($"Content problem: {problem}");
        // Only the first problem is shown in full: with 3 problems the message adds "and 2 more".
        var more = problems.Count > 1 ? $"\n(and {problems.Count - 1} more; the log lists them all)" : "";
        // The check is its own retry, so each attempt examines all content again and either shows
        // the error anew or releases a waiting load.
        Context.Service<StartupErrorState>().Show($"{ContentProblemMessage}\n{problems[0]}{more}", CheckContent);
    }

    private async Task LoadScenes()
    {
        var scenes = Context.Scenes;
        var count = scenes.SceneCountInBuild;
        // Starts at 1, so build index 0 is not loaded here; a build of 4 scenes loads 1, 2 and 3.
        for (var i = 1; i < count; i++)
        {
            try
            {
                await scenes.LoadSceneAdditiveAsync(i).ConfigureAwait(true);
            }
            catch (Exception e)
            {
                Failure = e;
                // No retry is passed, so only Quit is offered; the rethrow ends the loop before
                // game-ready is raised.
                Context.Service<StartupErrorState>().Show($"Start-up failed: {e.Message}");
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
            // The scenes are loaded by now, so a listener's exception is logged without showing
            // the start-up error.
            Context.Log.Error($"Scene Load Problem: {e}");
        }
    }
}
