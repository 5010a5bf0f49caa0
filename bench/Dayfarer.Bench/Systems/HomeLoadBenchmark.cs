/*
 * Measures a relaunch in two halves: Setup plays a short session on a manual clock and snapshots
 * the preferences it leaves, and Load replays that snapshot in a new host on each call. Both
 * halves get their host from NewHost and their managers from Home.Create, then step one frame
 * before using the managers. Setup ends by calling Load once, so a save that leaves nothing to
 * claim stops the run before anything is timed.
 */
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Timers;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Systems.Talents;

namespace Dayfarer.Bench.Systems;

/// <summary>
/// A relaunch over a full save: a fresh game reads the shipped content and loads the currency store,
/// the owned characters, the equipment, every lab shelf and factory (all bought, rounds running or claimable), the
/// side gig (a drawn extra reward waiting) and both characters' talents (mid-way through tier 2).
/// </summary>
[MemoryDiagnoser]
public class HomeLoadBenchmark
{
    /// <summary>
    /// Both clocks count from this instant: Setup's session ends at 70 minutes and Load opens at 3
    /// hours, so the relaunched game finds 110 minutes gone by.
    /// </summary>
    private static readonly DateTime Start = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private Dictionary<string, string> _save = [];

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferences();
        var clock = new ManualClock(Start);
        using (var host = NewHost(prefs, clock))
        {
            var home = Home.Create(host.Context);
            host.Step();
            var store = home.Store;
            store.SetValue(BackpackItemIdEnum.COIN, 1_000_000);
            store.SetValue(BackpackItemIdEnum.GEM, 1_000);
            foreach (var shelf in home.Lab.Shelves) shelf.Purchase();
            foreach (var factory in home.Lab.Factories) factory.StartFactory();
            foreach (var character in new[] { CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER })
            {
                // Levels the first incomplete talent until the group level leaves 0, then adds one
                // level on top. Load throws unless the master's group level is exactly 1, so the
                // two must change together.
                var group = home.Talents.GetManager(character)!.GetTalentGroup()!;
                while (group.SaveData.GroupLevel == 0) group.Talents.First(t => !t.IsComplete).LevelUp();
                group.Talents[0].LevelUp();
            }
            clock.Advance(TimeSpan.FromMinutes(70));
            host.Step();
            home.SideGig.GetRewards();
        }
        // Read after the host is disposed, so anything it writes while shutting down is in the
        // snapshot too.
        _save = prefs.Keys.ToDictionary(k => k, k => prefs.GetString(k));
        if (Load() == 0) throw new InvalidOperationException("The relaunch found nothing to claim.");
    }

    /// <summary>Returns how many factories are claimable after the load, so the work cannot be skipped.</summary>
    [Benchmark]
    public int Load()
    {
        // A new store per call keeps this launch's own writes out of _save, so every invocation
        // loads the same state.
        var prefs = new MemoryPreferences();
        foreach (var (key, text) in _save) prefs.SetString(key, text);
        using var host = NewHost(prefs, new ManualClock(Start + TimeSpan.FromHours(3)));
        var home = Home.Create(host.Context);
        host.Step();
        if (home.Talents.GetManager(CharacterIdEnum.MASTER)?.GetTalentGroup()?.SaveData.GroupLevel != 1) throw new InvalidOperationException("Talents did not load.");
        // Side gig blocks count as well as factories, so Setup's check fails only when the two
        // together come to zero.
        return home.Lab.Factories.Count(f => f.State == FactoryStateTypeEnum.CLAIMABLE) + home.SideGig.GetClaimableBlocks();
    }

    /// <summary>
    /// The fixed seed repeats the same random sequence in each host, while preferences and clock
    /// stay with the caller and so outlive it.
    /// </summary>
    private static HeadlessHost NewHost(IPreferences prefs, IClock clock) => new(new EngineOptions
    {
        Log = new MemoryLogSink(),
        Random = new SeededRandom(3),
        Preferences = prefs,
        Clock = clock,
    });

    private sealed record Home(BackpackManager Store, TalentHeadManager Talents, SideGigManager SideGig, BuiltLab Lab)
    {
        public static Home Create(EngineContext context)
        {
            var managers = new GameObject(context, "Managers");
            managers.AddComponent<TimerManager>();
            var store = managers.AddComponent<BackpackManager>();
            var talents = managers.AddComponent<TalentHeadManager>();
            managers.AddComponent<PlayerCharacterDataManager>();
            managers.AddComponent<InventoryManager>();
            var gig = new GameObject(context, "Side gig");
            gig.AddComponent<TimerHolder>();
            var sideGig = gig.AddComponent<SideGigManager>();
            var lab = LabBuilder.Build(new GameObject(context, "Lab"), GameGenerics.LabLibrary);
            return new Home(store, talents, sideGig, lab);
        }
    }
}
