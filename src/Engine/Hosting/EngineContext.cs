using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Engine.Routines;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Tasks;
using Dayfarer.Engine.Timing;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Engine.Hosting;

/// <summary>
/// Everything the engine keeps for one running game. A host creates one and makes it current;
/// static faces of the game (singletons, configuration accessors, channels) read
/// <see cref="Current"/>, so tests that build their own context never share state.
/// </summary>
public sealed class EngineContext : IDisposable
{
    // Keeps the two default streams apart when both are seeded from the same tick count.
    private const int CosmeticSeedSalt = 0x5EED;

    private static readonly AsyncLocal<EngineContext?> CurrentSlot = new();

    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IFrameSystem> _systems = [];
    private bool _systemsSorted = true;

    public EngineContext(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = options.Log ?? new Logger();
        Random = options.Random ?? new SeededRandom(Environment.TickCount);
        CosmeticRandom = options.CosmeticRandom ?? new SeededRandom(Environment.TickCount ^ CosmeticSeedSalt);
        Clock = options.Clock ?? new SystemClock();
        Preferences = options.Preferences ?? new MemoryPreferences();
        Resources = new ResourceStore(options.ResourceRoot, Log);
        Time = new GameTime();
        Templates = new TemplateRegistry();
        Application = new ApplicationState();
        MainThread = new MainThreadContext(Log);
        Routines = new RoutineRunner(Log, Time);
        Tweens = new TweenManager(Time, Log, CosmeticRandom);
        Scenes = new SceneManager(this, options.BuildList ?? new SceneBuildList());
        Objects = new ObjectRegistry(this);
        AddSystem(Tweens);
        MakeCurrent();
    }

    /// <summary>The context of the game running on this flow of control, or null before a host made one.</summary>
    public static EngineContext? Current => CurrentSlot.Value;

    /// <summary>The current context; throws with a clear message when no host has made one.</summary>
    public static EngineContext Require() =>
        CurrentSlot.Value ?? throw new InvalidOperationException("No engine context is current: create a host first.");

    public EngineOptions Options { get; }
    public ILogSink Log { get; }
    /// <summary>
    /// The simulation's random source (battles, journey draws, offers, texts a run shows). Only the
    /// simulation draws from it, so a seed reproduces a run whatever the screen did meanwhile.
    /// </summary>
    public IRandomSource Random { get; }

    /// <summary>The random source of what is only drawn: tween shakes, particles, any other effect.</summary>
    public IRandomSource CosmeticRandom { get; }
    public IClock Clock { get; }
    public IPreferences Preferences { get; }
    public ResourceStore Resources { get; }
    public TemplateRegistry Templates { get; }
    public GameTime Time { get; }
    public ApplicationState Application { get; }
    public MainThreadContext MainThread { get; }
    public RoutineRunner Routines { get; }

    /// <summary>Tweens and delayed calls of this game, ticked once per frame after component updates.</summary>
    public TweenManager Tweens { get; }
    public SceneManager Scenes { get; }
    public ObjectRegistry Objects { get; }

    /// <summary>Per-frame systems (tweens, schedulers), ordered by <see cref="IFrameSystem.Order"/>.</summary>
    public IReadOnlyList<IFrameSystem> Systems
    {
        get
        {
            if (!_systemsSorted)
            {
                _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
                _systemsSorted = true;
            }
            return _systems;
        }
    }

    public void MakeCurrent() => CurrentSlot.Value = this;

    public void AddSystem(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (_systems.Contains(system)) return;
        _systems.Add(system);
        _systemsSorted = false;
    }

    /// <summary>One shared instance of a game-side service per context (signal channels, singleton caches).</summary>
    public T Service<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var created = new T();
        _services[typeof(T)] = created;
        return created;
    }

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public void Dispose()
    {
        Application.RaiseQuit();
        (Preferences as IDisposable)?.Dispose();
        (Log as IDisposable)?.Dispose();
        if (ReferenceEquals(CurrentSlot.Value, this)) CurrentSlot.Value = null;
    }
}
