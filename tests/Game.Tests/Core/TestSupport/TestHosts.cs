/*
 * Wraps a headless host together with the services a test wants to inspect or replace. The
 * constructor fills in whatever the caller leaves out and passes the same instances to the host
 * that it exposes, so reading Log or Preferences shows what the game wrote. Disposing it disposes
 * the host.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Game.Tests.Core.TestSupport;

/// <summary>A headless game of its own for one test: memory preferences, a log to read, a manual clock.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(IPreferences? preferences = null, IClock? clock = null, IRandomSource? random = null)
    {
        Log = new MemoryLogSink();
        Preferences = preferences ?? new MemoryPreferences();
        // A fixed UTC start keeps results independent of the machine's clock and time zone.
        Clock = clock ?? new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Host = new HeadlessHost(new EngineOptions
        {
            Log = Log,
            Preferences = Preferences,
            Clock = Clock,
            Random = random ?? new SeededRandom(7),
            ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public MemoryLogSink Log { get; }
    public IPreferences Preferences { get; }
    public IClock Clock { get; }

    public void Dispose() => Host.Dispose();
}
