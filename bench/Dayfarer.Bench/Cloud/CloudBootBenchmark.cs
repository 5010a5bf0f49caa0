using BenchmarkDotNet.Attributes;
using Dayfarer.Backend;
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Cloud.Startup;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Cloud;

/// <summary>
/// Headless boot of the shipped build to HOME through sign-in and the data loader on the local back
/// end's file: a first launch on an empty data folder, and a returning player whose file already
/// holds 1,000 attempt documents.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CloudBootBenchmark
{
    private const int StoredAttempts = 1000;

    private string _root = "";
    private string _busyFolder = "";
    private int _fresh;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("dayfarer-cloud-bench-").FullName;
        _busyFolder = Path.Combine(_root, "busy");
        var uid = Boot(_busyFolder);
        // The booted host left its loop's context on this thread; nothing pumps it any more.
        SynchronizationContext.SetSynchronizationContext(null);
        using var backend = LocalBackend.Open(_busyFolder, new MemoryLogSink(), new SystemClock());
        var batch = backend.Documents.Batch();
        var start = DateTime.UtcNow.Ticks;
        for (var i = 0; i < StoredAttempts; i++)
            batch.Set($"GAME_EVENT/{uid}/LEVEL_TIME/{uid}_{start + i}", Attempt(i));
        batch.CommitAsync().GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark]
    public string BootFreshFolderToHome() => Boot(Path.Combine(_root, "fresh-" + _fresh++));

    [Benchmark]
    public string BootWith1000AttemptsToHome() => Boot(_busyFolder);

    private static Dictionary<string, object?> Attempt(int i) => new()
    {
        ["00_AUTH_CREATED_AT"] = Timestamp.FromUnix(1_700_000_000, 0),
        ["01_AUTH_CREATED_AT_EUROPE_ISTANBUL"] = "2023-11-15 01:13:20",
        ["02_CREATED_AT"] = Timestamp.FromUnix(1_700_000_000 + i, 0),
        ["03_CREATED_AT_EUROPE_ISTANBUL"] = "2023-11-15",
        ["04_AUTH_ID"] = "bench",
        ["05_USER_ID"] = "bench",
        ["06_CHAPTER_ID"] = 1,
        ["07_CHAPTER_ATTEMPT"] = i + 1,
        ["08_DAY"] = i % 30,
        ["09_LONGEST_DAY"] = 30,
        ["10_STATE"] = (i % 3) == 0 ? 3 : "COMPLETE",
        ["11_APP_VERSION"] = "1.0.0",
    };

    /// <summary>Boots to HOME on the back end kept in <paramref name="folder"/>; the signed-in id.</summary>
    private static string Boot(string folder)
    {
        var log = new MemoryLogSink();
        using var host = new HeadlessHost(new EngineOptions
        {
            Log = log,
            Random = new SeededRandom(7),
            Preferences = new MemoryPreferences(),
            BuildList = DayfarerGame.CreateBuildList(),
        });
        using var backend = LocalBackend.Open(folder, log, host.Context.Clock);
        host.Context.Service<BackendServices>().Use(backend);
        DayfarerGame.Install(host.Context);
        host.Boot();
        if (!host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        return backend.Auth.CurrentUser!.UserId;
    }
}
