using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Scenes;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Tests.Support;

/// <summary>
/// The one way game tests make a headless host: in-memory preferences, a manual clock at 2024-01-01
/// UTC, fixed seeds, a captured log and the shipped resources; each of them can be overridden.
/// </summary>
internal static class GameHosts
{
    public static readonly DateTime Start = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A host running the game's own scenes (or <paramref name="buildList"/>), with the game installed.</summary>
    public static (HeadlessHost Host, MemoryLogSink Log) Create(
        SceneBuildList? buildList = null,
        IPreferences? prefs = null,
        bool isEditor = false,
        IClock? clock = null,
        IRandomSource? random = null,
        IRandomSource? cosmeticRandom = null)
    {
        var log = new MemoryLogSink();
        var host = new HeadlessHost(Options(log, prefs, clock, random, cosmeticRandom, buildList ?? DayfarerGame.CreateBuildList(), isEditor));
        DayfarerGame.Install(host.Context);
        return (host, log);
    }

    /// <summary>The options every test host starts from; null arguments take the defaults above.</summary>
    public static EngineOptions Options(
        ILogSink log,
        IPreferences? prefs = null,
        IClock? clock = null,
        IRandomSource? random = null,
        IRandomSource? cosmeticRandom = null,
        SceneBuildList? buildList = null,
        bool isEditor = false) => new()
        {
            Log = log,
            Random = random ?? new SeededRandom(7),
            CosmeticRandom = cosmeticRandom ?? new SeededRandom(11),
            Clock = clock ?? new ManualClock(Start),
            Preferences = prefs ?? new MemoryPreferences(),
            BuildList = buildList,
            IsEditor = isEditor,
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        };
}
