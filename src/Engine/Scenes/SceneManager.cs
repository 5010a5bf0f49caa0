using Dayfarer.Engine.Hosting;

namespace Dayfarer.Engine.Scenes;

/// <summary>
/// Loads scenes of the build list additively, one per frame, keeps the active scene and runs the
/// app-start hooks once the first scene has loaded.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext _context;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<PendingLoad> _pending = new();
    private readonly List<Action<EngineContext>> _appStartHooks = [];
    private Scene? _active;

    internal SceneManager(EngineContext context, SceneBuildList buildList)
    {
        _context = context;
        BuildList = buildList;
        PersistentScene = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
    }

    public SceneBuildList BuildList { get; }
    public int SceneCountInBuild => BuildList.Count;
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public Scene PersistentScene { get; }
    public Scene? ActiveScene => _active;
    public bool FirstSceneLoaded { get; private set; }

    /// <summary>Scenes searched by find-by-type and find-by-tag: the loaded ones in load order, then the persistent one.</summary>
    internal SearchScenes SearchOrder => new(this);

    /// <summary>Where objects created right now go: the active scene, or the persistent one before any scene exists.</summary>
    internal Scene SceneForNewObjects => _active ?? PersistentScene;

    /// <summary>Hooks that run once, after the first scene has loaded and its components have woken.</summary>
    public void AddAppStartHook(Action<EngineContext> hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        _appStartHooks.Add(hook);
    }

    public void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        _active = scene;
    }

    public Scene GetSceneAt(int loadedIndex) => _loaded[loadedIndex];

    /// <summary>Loads build scene 0 at once and runs the app-start hooks; the host calls it before the first frame.</summary>
    public void LoadFirstScene()
    {
        if (FirstSceneLoaded) throw new InvalidOperationException("The first scene is loaded already.");
        if (BuildList.Count == 0) throw new InvalidOperationException("The build list has no scenes.");
        var scene = Build(0);
        _active = scene;
        FirstSceneLoaded = true;
        foreach (var hook in _appStartHooks)
        {
            try { hook(_context); }
            catch (Exception e) { _context.Log.Error($"App-start hook failed: {e}"); }
        }
    }

    /// <summary>Queues build scene <paramref name="buildIndex"/>; it is built at the start of the next frame.</summary>
    public Task<Scene> LoadSceneAdditiveAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= BuildList.Count)
            return Task.FromException<Scene>(new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No such scene in the build."));
        var pending = new PendingLoad(buildIndex);
        _pending.Enqueue(pending);
        return pending.Completion.Task;
    }

    /// <summary>Builds at most one queued scene; called by the frame loop.</summary>
    internal void ProcessPendingLoads()
    {
        if (_pending.Count == 0) return;
        var next = _pending.Dequeue();
        try
        {
            next.Completion.SetResult(Build(next.BuildIndex));
        }
        catch (Exception e)
        {
            next.Completion.SetException(e);
        }
    }

    private Scene Build(int buildIndex)
    {
        var builder = BuildList[buildIndex];
        var scene = new Scene(builder.Name, buildIndex);
        var previousActive = _active;
        _active = scene;
        try
        {
            using (_context.Objects.BeginBatch())
            {
                builder.Build(_context, scene);
            }
        }
        catch (Exception e)
        {
            _active = previousActive;
            foreach (var root in scene.Roots.ToArray()) Objects.GameObject.Destroy(root);
            throw new SceneLoadException($"Scene '{builder.Name}' (build index {buildIndex}) failed to load.", e);
        }
        _active = previousActive;
        scene.IsLoaded = true;
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>A walk over the searched scenes that allocates nothing.</summary>
    internal readonly struct SearchScenes(SceneManager owner)
    {
        public Enumerator GetEnumerator() => new(owner);

        internal struct Enumerator(SceneManager owner)
        {
            private int _index = -1;

            public readonly Scene Current => _index < owner._loaded.Count ? owner._loaded[_index] : owner.PersistentScene;

            public bool MoveNext() => ++_index <= owner._loaded.Count;
        }
    }

    private sealed class PendingLoad(int buildIndex)
    {
        public int BuildIndex { get; } = buildIndex;

        public TaskCompletionSource<Scene> Completion { get; } = new(TaskCreationOptions.None);
    }
}
