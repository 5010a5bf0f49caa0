using System.Globalization;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Game.Tests.Support;
using Xunit.Abstractions;

namespace Dayfarer.Game.Tests.Journey.Autoplay;

/// <summary>
/// Whether the first upgrades a few runs pay for visibly help: the same seeds played by a fresh
/// profile and by one that spent three runs' loot on levelling the starting stick. The suite plays a
/// few seeds; DAYFARER_AUTOPLAY_SEEDS asks for more when measuring.
/// </summary>
public class AutoplayUpgradeTests(ITestOutputHelper output)
{
    /// <summary>Coins three runs that reach the boss bring home: the chapter's reward gold, three times.</summary>
    public const float ThreeRunsOfLoot = 3 * 440f;

    private const int DefaultSeeds = 16;

    [Fact]
    public void A_profile_with_its_first_upgrades_wins_more_runs_than_a_fresh_one()
    {
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("DAYFARER_AUTOPLAY_SEEDS"), CultureInfo.InvariantCulture, out var asked) && asked > 0 ? asked : DefaultSeeds;
        var fresh = WinRate(seeds, upgrade: false, out _);
        var upgraded = WinRate(seeds, upgrade: true, out var levels);

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seeds} seeds: fresh profile won {fresh:P1}; with the stick levelled to {levels} from three runs' loot {upgraded:P1}"));
        Assert.True(levels > 1, "three runs' loot bought no level");
        Assert.True(upgraded >= fresh, $"upgrades lowered the win rate ({upgraded:P0} against {fresh:P0})");
    }

    private static double WinRate(int seeds, bool upgrade, out int stickLevel)
    {
        var wins = 0;
        var level = 0;
        Parallel.For(1, seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = 4 }, seed =>
        {
            using var player = new JourneyAutoplayer(seed, new MemoryPreferences(), new ManualClock(GameHosts.Start));
            if (upgrade) Interlocked.Exchange(ref level, SpendOnTheStick());
            if (player.PlayRun().IsWin) Interlocked.Increment(ref wins);
        });
        stickLevel = level;
        return wins / (double)seeds;
    }

    /// <summary>What a player does at home between runs: pays the loot in and levels the equipped stick while it can.</summary>
    private static int SpendOnTheStick()
    {
        var store = BackpackManager.Singleton!;
        store.SetValue(BackpackItemIdEnum.COIN, store.GetBackpackItemValue(BackpackItemIdEnum.COIN) + ThreeRunsOfLoot);
        var stick = InventoryManager.Singleton!.Inventory.InventoryItems[0];
        while (stick.HasLevel() && stick.CanLevelUp()) stick.LevelUp();
        return stick.Level;
    }
}
