using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Bench;

/// <summary>A booted headless host with a quiet log, in-memory saves and a fixed seed.</summary>
internal static class BenchHosts
{
    /// <summary><paramref name="install"/> runs before the boot, where app-start hooks are registered.</summary>
    public static HeadlessHost Booted(SceneBuildList? buildList = null, Action<EngineContext>? install = null, IPreferences? preferences = null)
    {
        var host = new HeadlessHost(new EngineOptions
        {
            Log = new MemoryLogSink(),
            Random = new SeededRandom(7),
            Preferences = preferences ?? new MemoryPreferences(),
            BuildList = buildList ?? new SceneBuildList().Add("Bench", (_, _) => { }),
        });
        install?.Invoke(host.Context);
        return host.Boot();
    }

    /// <summary>The shipped game booted and showing HOME (thrown when it does not get there).</summary>
    public static HeadlessHost AtHome(IPreferences? preferences = null)
    {
        var host = Booted(DayfarerGame.CreateBuildList(), DayfarerGame.Install, preferences);
        if (!host.RunUntil(() => GameSceneManager.Singleton?.CurrentScene == SceneTypeEnum.HOME, maxSeconds: 10f))
            throw new InvalidOperationException("The game did not reach HOME.");
        return host;
    }
}
