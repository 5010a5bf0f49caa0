/*
 * Each invocation pays for a whole launch, host creation and disposal included, stepping until
 * HOME is current or ten seconds run out; the returned frame count keeps the work from being
 * optimised away.
 */
using BenchmarkDotNet.Attributes;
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
        using var host = BenchHosts.Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install);
        if (!host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        return host.Context.Time.FrameCount;
    }
}
