/*
 * Tests how energy refills over time, across relaunches, spending and the cap. An EnergyGame is
 * one session; sessions that share a clock and preferences act as relaunches of the same game, so
 * a test closes one, advances the clock and opens the next. Within a session, Pass moves the clock
 * and runs a frame. With periods of 600 s paying 2 energy each, the expected numbers can be worked
 * out by hand.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Journey.Energy;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Journey.Energy;

public class EnergyManagerTests
{
    /// <summary>
    /// After 1850 s, three whole periods pay 6 on top of 3, and the 50 s left over leave 550 on the
    /// timer. After 30,000 s the fifty periods would pay 100, so the cap of 20 holds and no timer
    /// runs, which -1 stands for. After 200 s nothing is due and 400 remain.
    /// </summary>
    [Theory]
    [InlineData(1850, 9f, 550)]
    [InlineData(30_000, 20f, -1)]
    [InlineData(200, 3f, 400)]
    public void Time_away_pays_whole_periods_and_keeps_the_part_way_one(int secondsAway, float energy, int remaining)
    {
        var clock = new ManualClock(GameHosts.Start);
        var prefs = new MemoryPreferences();
        using (new EnergyGame(clock, prefs, energy: 3, max: 20)) { }
        clock.Advance(TimeSpan.FromSeconds(secondsAway));

        using var again = new EnergyGame(clock, prefs);

        Assert.Equal(energy, again.Manager.Energy());
        if (remaining < 0) Assert.NotEqual(TimeStateTypeEnum.STARTED, again.Manager.Timer.State);
        else Assert.Equal(remaining, again.Manager.Timer.GetRemainingTime().TotalSeconds, 3);
    }

    [Fact]
    public void Relaunching_more_often_than_once_a_period_still_pays_each_period()
    {
        // Each relaunch used to restart the period from the launch, so short sessions never refilled.
        var clock = new ManualClock(GameHosts.Start);
        var prefs = new MemoryPreferences();
        using (new EnergyGame(clock, prefs, energy: 3, max: 20)) { }
        clock.Advance(TimeSpan.FromSeconds(310));
        using (new EnergyGame(clock, prefs)) { }
        clock.Advance(TimeSpan.FromSeconds(310));

        // The two absences add up to 620 s: one period pays 2 on top of 3, and 20 s of the next
        // are gone, leaving 580. Neither absence alone reaches 600.
        using var third = new EnergyGame(clock, prefs);

        Assert.Equal(5f, third.Manager.Energy());
        Assert.Equal(580, third.Manager.Timer.GetRemainingTime().TotalSeconds, 3);
    }

    [Fact]
    public void A_spend_from_full_starts_a_full_period_and_its_end_pays_energy_per_time()
    {
        var clock = new ManualClock(GameHosts.Start);
        using var game = new EnergyGame(clock, new MemoryPreferences(), energy: 20, max: 20);
        Assert.NotEqual(TimeStateTypeEnum.STARTED, game.Manager.Timer.State);

        game.Store.BuyWithItem(BackpackItemIdEnum.ENERGY, 5);
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Manager.Timer.State);
        Assert.Equal(600, game.Manager.Timer.GetRemainingTime().TotalSeconds, 3);

        // Energy goes from 15 to 17, still below 20, so the timer has to start again by itself.
        game.Pass(TimeSpan.FromSeconds(600));
        Assert.Equal(17f, game.Manager.Energy());
        Assert.Contains("timer expired", game.Log.Lines.Select(l => l.Message));
        Assert.Equal(TimeStateTypeEnum.STARTED, game.Manager.Timer.State);
    }

    [Fact]
    public void Filling_up_stops_the_timer_and_falling_below_starts_a_full_period()
    {
        var clock = new ManualClock(GameHosts.Start);
        using var game = new EnergyGame(clock, new MemoryPreferences(), energy: 10, max: 20);
        game.Pass(TimeSpan.FromSeconds(200));

        game.Store.SetValue(BackpackItemIdEnum.ENERGY, 20);
        Assert.NotEqual(TimeStateTypeEnum.STARTED, game.Manager.Timer.State);

        // Time spent full must not count, nor the 200 s from before: the new period has all 600 s
        // to go, not 400 or 300.
        game.Pass(TimeSpan.FromSeconds(100));
        game.Store.SetValue(BackpackItemIdEnum.ENERGY, 19);
        Assert.Equal(600, game.Manager.Timer.GetRemainingTime().TotalSeconds, 3);
    }

    /// <summary>
    /// A negative amount is ignored, and 18 + 5 stops at 20. With the cap then lowered to 10,
    /// adding leaves the 20 as it is instead of cutting it down.
    /// </summary>
    [Fact]
    public void Adding_never_passes_the_cap_nor_lowers_energy_above_it()
    {
        using var game = new EnergyGame(new ManualClock(GameHosts.Start), new MemoryPreferences(), energy: 18, max: 20);

        game.Manager.AddEnergy(-4);
        Assert.Equal(18f, game.Manager.Energy());
        game.Manager.AddEnergy(5);
        Assert.Equal(20f, game.Manager.Energy());

        game.Store.SetValue(BackpackItemIdEnum.MAX_ENERGY, 10);
        game.Manager.AddEnergy(5);
        Assert.Equal(20f, game.Manager.Energy());
    }

    /// <summary>One session: the timer manager, the currency store and the energy manager (600 s periods, 2 energy each).</summary>
    private sealed class EnergyGame : IDisposable
    {
        private readonly TestGame _game;

        /// <summary>
        /// Leaving out energy or max keeps what the preferences hold, which is how a relaunch is
        /// made. The amounts go into the store before the energy manager is added, so it finds them
        /// in place, and one frame runs before the test looks.
        /// </summary>
        public EnergyGame(ManualClock clock, IPreferences prefs, float? energy = null, float? max = null)
        {
            _game = new TestGame(prefs, clock);
            var managers = new GameObject(_game.Context, "Managers");
            managers.AddComponent<TimerManager>();
            Store = managers.AddComponent<BackpackManager>();
            if (max is { } cap) Store.SetValue(BackpackItemIdEnum.MAX_ENERGY, cap);
            if (energy is { } amount) Store.SetValue(BackpackItemIdEnum.ENERGY, amount);
            var holder = new GameObject(_game.Context, "Energy");
            holder.AddComponent<TimerHolder>();
            Manager = holder.AddComponent(new EnergyManager { EnergyPerTime = 2, PeriodSeconds = 600 });
            _game.Host.Step();
        }

        public BackpackManager Store { get; }
        public EnergyManager Manager { get; }
        public Engine.Logging.MemoryLogSink Log => _game.Log;

        /// <summary>
        /// The clock moves in one jump and a single frame follows, so whatever fell due has to be
        /// handled in that frame.
        /// </summary>
        public void Pass(TimeSpan by)
        {
            ((ManualClock)_game.Clock).Advance(by);
            _game.Host.Step();
        }

        public void Dispose() => _game.Dispose();
    }
}
