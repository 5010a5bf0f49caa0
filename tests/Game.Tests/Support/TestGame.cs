using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Game.Tests.Support;

/// <summary>
/// A bare headless game of its own for one test (no scenes, the game not installed), made by
/// <see cref="GameHosts.Options"/> and disposed with the test.
/// </summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(IPreferences? preferences = null, IClock? clock = null, IRandomSource? random = null)
    {
        Log = new MemoryLogSink();
        var options = GameHosts.Options(Log, preferences, clock, random);
        Preferences = options.Preferences!;
        Clock = options.Clock!;
        Host = new HeadlessHost(options);
    }

    public HeadlessHost Host { get; }
    public EngineContext Context => Host.Context;
    public MemoryLogSink Log { get; }
    public IPreferences Preferences { get; }
    public IClock Clock { get; }

    public void Dispose() => Host.Dispose();
}
