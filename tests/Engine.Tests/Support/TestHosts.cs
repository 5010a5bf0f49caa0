/*
 * Builds the host that engine tests run on and returns it with its log sink, so a test can assert
 * on logged errors. Time starts at a constant moment on a manual clock.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.Tests.Support;

/// <summary>A headless host with in-memory everything, a fixed seed and a captured log.</summary>
internal static class TestHosts
{
    /// <summary>
    /// The caller owns the host and disposes it. Arguments left null get an in-memory store and a
    /// build list with one empty scene.
    /// </summary>
    public static (HeadlessHost Host, MemoryLogSink Log) Create(SceneBuildList? buildList = null, IPreferences? prefs = null)
    {
        var log = new MemoryLogSink();
        var host = new HeadlessHost(new EngineOptions
        {
            Log = log,
            Random = new SeededRandom(1),
            Clock = new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            Preferences = prefs ?? new MemoryPreferences(),
            BuildList = buildList ?? new SceneBuildList().Add("Empty", (_, _) => { }),
        });
        return (host, log);
    }
}
