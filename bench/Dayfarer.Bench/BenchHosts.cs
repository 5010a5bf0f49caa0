using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;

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
}
