using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench.Startup;

/// <summary>Headless boot of the shipped build until the logical scene is HOME.</summary>
[MemoryDiagnoser]
public class StartupBenchmark
{
    [Benchmark]
    public long BootToHome()
    {
        using var host = new HeadlessHost(new EngineOptions
        {
            Log = new MemoryLogSink(),
            Random = new SeededRandom(1),
            Preferences = new MemoryPreferences(),
            BuildList = DayfarerGame.CreateBuildList(),
        });
        DayfarerGame.Install(host.Context);
        host.Boot();
        if (!host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        return host.Context.Time.FrameCount;
    }
}
