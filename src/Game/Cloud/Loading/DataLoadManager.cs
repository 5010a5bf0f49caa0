using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Tasks;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.Startup;

namespace Dayfarer.Game.Cloud.Loading;

/// <summary>
/// The second gate of start-up: after the login it runs the player-data loaders group by group (the
/// loaders of a group together), reports progress for the loading bar, and announces the data ready
/// once. A failing group stops start-up with a message and a retry; an object listed without a loader
/// is reported at once and left out.
/// </summary>
public sealed class DataLoadManager : SerializedMonoSingleton<DataLoadManager>
{
    private bool _ready;

    /// <summary>The loader groups, run in list order.</summary>
    public List<GroupedManagers> LoadManagers { get; set; } = [];

    /// <summary>Start of a run, with the number of groups; for the loading bar.</summary>
    public static event Action<int>? LoadStart
    {
        add => Hub().Start += value;
        remove => Hub().Start -= value;
    }

    /// <summary>One group finished.</summary>
    public static event Action? LoadTick
    {
        add => Hub().Tick += value;
        remove => Hub().Tick -= value;
    }

    public static event Action? LoadComplete
    {
        add => Hub().Complete += value;
        remove => Hub().Complete -= value;
    }

    public async Task LoadAllData()
    {
        var log = Context.Log;
        var hub = Hub();
        log.Info("Data Load Start!");
        hub.Start?.Invoke(LoadManagers.Count);
        for (var i = 0; i < LoadManagers.Count; i++)
        {
            var loaders = Loaders(LoadManagers[i], i);
            log.Info($"Data Loading Group: {i}");
            var tasks = loaders.Select(Start).ToList();
            try
            {
                await GameTasks.WhenAll(tasks).ConfigureAwait(true);
            }
            catch (Exception)
            {
                foreach (var failed in tasks.Where(t => t.IsFaulted)) log.Error(failed.Exception!.InnerException?.ToString() ?? failed.Exception.ToString());
                log.Error($"{GameStructs.DATA_LOADER_EXCEPTION} Group: {i}");
                Context.Service<StartupErrorState>().Show(GameStructs.DATA_LOADER_EXCEPTION, () => LoadAllData().Forget(Context.Log));
                return;
            }
            hub.Tick?.Invoke();
        }
        CompleteLoad();
    }

    /// <summary>Logs the end, tells the loading bar, and announces the data ready once per launch.</summary>
    public void CompleteLoad()
    {
        Context.Log.Info("Data Load Complete!");
        Hub().Complete?.Invoke();
        if (_ready) return;
        _ready = true;
        SignalHub.Get<GameDatabaseReadySignal>(Context).Raise(default);
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    private static Task Start(ILoadManager loader)
    {
        // A loader that throws instead of failing its task fails its group the same way.
        try
        {
            return loader.DataLoaderLoad();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private List<ILoadManager> Loaders(GroupedManagers group, int index)
    {
        var loaders = new List<ILoadManager>();
        foreach (var obj in group.LoadManagerGameobjects ?? [])
        {
            if (obj?.GetComponent<ILoadManager>() is { } loader) loaders.Add(loader);
            else Context.Log.Error($"Loader group {index} lists '{obj?.Name ?? "nothing"}', which has no loader; it is left out.");
        }
        return loaders;
    }

    private void SetActions(bool enable)
    {
        var signal = SignalHub.Get<LoginResultSignal>(Context);
        if (enable) signal.RegisterListener(LoginResultCallback, 0);
        else signal.UnregisterListener(LoginResultCallback);
    }

    private void LoginResultCallback(LoginResultSignalArgs args) => LoadAllData().Forget(Context.Log);

    private static LoadEvents Hub() => EngineContext.Require().Service<LoadEvents>();

    /// <summary>The three progress events, one set per game, so a listener can subscribe before the loader exists.</summary>
    private sealed class LoadEvents
    {
        public Action<int>? Start { get; set; }
        public Action? Tick { get; set; }
        public Action? Complete { get; set; }
    }
}
