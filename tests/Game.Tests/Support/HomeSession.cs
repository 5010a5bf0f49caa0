using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Tests.Support;

/// <summary>
/// One run of the game's home models: the timers, the currency store and the owned characters on a
/// manual clock. Sessions over the same preferences model a relaunch.
/// </summary>
internal sealed class HomeSession : IDisposable
{
    private readonly TestGame _game;

    public HomeSession(ManualClock clock, IPreferences preferences, IRandomSource? random = null)
    {
        Clock = clock;
        _game = new TestGame(preferences, clock, random);
        Managers = new GameObject(_game.Context, "Managers");
        Timers = Managers.AddComponent<TimerManager>();
        Store = Managers.AddComponent<BackpackManager>();
        Characters = Managers.AddComponent<PlayerCharacterDataManager>();
    }

    public ManualClock Clock { get; }
    public GameObject Managers { get; }
    public TimerManager Timers { get; }
    public BackpackManager Store { get; }
    public PlayerCharacterDataManager Characters { get; }
    public IPreferences Preferences => _game.Preferences;
    public Dayfarer.Engine.Logging.MemoryLogSink Log => _game.Log;
    public Dayfarer.Engine.Hosting.EngineContext Context => _game.Context;

    public GameObject NewObject(string name) => new(_game.Context, name);

    /// <summary>One frame: components start, timers poll.</summary>
    public void Step() => _game.Host.Step();

    /// <summary>Moves the wall clock on and lets one frame poll the timers.</summary>
    public void Pass(TimeSpan by)
    {
        Clock.Advance(by);
        Step();
    }

    public float Amount(BackpackItemIdEnum id) => Store.GetBackpackItemValue(id);

    public void Own(BackpackItemIdEnum id, float amount) => Store.SetValue(id, amount);

    public void Dispose() => _game.Dispose();
}
