using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Tests.Support;

/// <summary>Headless hosts for game tests: in-memory preferences, a fixed seed, a captured log.</summary>
internal static class GameHosts
{
    public static (HeadlessHost Host, MemoryLogSink Log) Create(SceneBuildList? buildList = null, IPreferences? prefs = null, bool isEditor = false)
    {
        var log = new MemoryLogSink();
        var host = new HeadlessHost(new EngineOptions
        {
            Log = log,
            Random = new SeededRandom(7),
            Clock = new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            Preferences = prefs ?? new MemoryPreferences(),
            BuildList = buildList ?? DayfarerGame.CreateBuildList(),
            IsEditor = isEditor,
        });
        DayfarerGame.Install(host.Context);
        return (host, log);
    }
}
