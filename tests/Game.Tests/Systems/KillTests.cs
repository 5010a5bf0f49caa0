/*
 * Runs eight lanes in parallel, each with its own database that is kept from trial to trial, so
 * every kill hits a store that has already lived through earlier ones. One trial is KillOnce,
 * which starts the child, waits for its ready line and kills it after a random delay, followed by
 * Check, which reopens the file and returns the first problem or null. Lanes share only the bag of
 * failures and an array with one slot each, and the test asserts on both after every lane has
 * ended.
 */
using System.Diagnostics;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;
using Dayfarer.Tools.EconomyChild;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Systems;

/// <summary>
/// A child process claims loot and levels, equips and takes off the stick in a loop over a real
/// preference file and is killed at random moments. After each kill every saved key must read, and
/// each action must be saved whole or not at all: the coins match the levels bought, and the hero's
/// saved stats match what is equipped. Set DAYFARER_KILL_TRIALS for a longer run.
/// </summary>
public sealed class KillTests : IDisposable
{
    private const int Lanes = 8;
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources");
    /// <summary>
    /// Check wants all of these after a kill with a delay of 0 too, so the child must have saved
    /// each one before it prints ready.
    /// </summary>
    private static readonly string[] SavedKeys =
        ["OWNED_CHARACTERS", "JOURNEY_STAT_DATA_PLAYER", "JOURNEY_STAT_DATA_MASTER", "BACKPACK_ITEMS", "INVENTORY_DATA", "INVENTORY_EQUIPPED_DATA"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dayfarer-kill-" + Guid.NewGuid().ToString("N"));

    public KillTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Pooled connections can keep the database files open, which would make deleting the
        // folder fail on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Purchases_and_claims_killed_at_random_moments_are_saved_whole_or_not_at_all()
    {
        // An unset or unreadable variable gives 200 trials, 25 for each lane. A value of 0 runs
        // none, and the last assertion then fails because no level was reached.
        var trials = int.TryParse(Environment.GetEnvironmentVariable("DAYFARER_KILL_TRIALS"), out var asked) ? asked : 200;
        var child = typeof(KillTests).Assembly.Location.Replace("Dayfarer.Game.Tests.dll", "Dayfarer.Tools.EconomyChild.dll", StringComparison.Ordinal);
        Assert.True(File.Exists(child), $"missing {child}");
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        var actions = new int[Lanes];

        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            var db = Path.Combine(_folder, $"lane{lane}.db");
            // The lane number is the seed, so a lane draws the same delays in every run, though
            // where the kill lands still depends on timing.
            var random = new Random(lane);
            // Stepping by the lane count shares out the trials without overlap: lane 3 runs 3, 11,
            // 19 and so on.
            for (var trial = lane; trial < trials; trial += Lanes)
            {
                KillOnce(child, db, random.Next(0, 60));
                var problem = Check(db, out var levels);
                if (problem is not null) failures.Add($"lane {lane}, trial {trial}: {problem}");
                actions[lane] = levels;
            }
        });

        Assert.Empty(failures);
        // The children got far enough to level the stick, so kills landed among purchases.
        Assert.Contains(actions, levels => levels > 1);
    }

    private static void KillOnce(string child, string db, int delayMs)
    {
        var start = new ProcessStartInfo("dotnet", [child, db]) { RedirectStandardOutput = true, UseShellExecute = false };
        // The children only start up and loop: profile-guided recompiling would spend CPU for nothing.
        start.Environment["DOTNET_TieredPGO"] = "0";
        using var process = Process.Start(start)!;
        string? line;
        // ReadLine returns null once the child closes its output, so a child that dies early fails
        // the assertion below instead of hanging the test.
        while ((line = process.StandardOutput.ReadLine()) is not null && line != "ready") { }
        Assert.Equal("ready", line);
        Thread.Sleep(delayMs);
        process.Kill(entireProcessTree: true);
        // Kill does not wait for the process to end, and Check must not open the database while
        // the child may still hold it.
        process.WaitForExit();
    }

    private static string? Check(string db, out int level)
    {
        level = 0;
        var log = new MemoryLogSink();
        using var prefs = new SqlitePreferences(db, log);
        foreach (var key in SavedKeys)
        {
            if (!prefs.HasKey(key)) return $"{key} is missing";
            try
            {
                JToken.Parse(prefs.GetString(key));
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                return $"{key} does not read: {e.Message}";
            }
            // A backup means an earlier load met a value it could not read. This is tested before
            // the session below loads the same keys.
            if (prefs.HasKey(key + "_BACKUP")) return $"{key} needed a backup";
        }

        var home = new HomeSession(prefs, ResourceRoot, log);
        if (log.Lines.Any(l => l.Level != LogLevel.Info)) return "loading logged: " + string.Join(" | ", log.Lines.Select(l => l.Message));

        var stick = home.Inventory.InventoryItems[0];
        level = stick.Level;
        var config = home.Inventory.Library.GetItem(stick.ItemId)!;
        var scale = home.Inventory.Library.GetTierScale(config, stick.Tier);
        var spent = 0f;
        // Adds the cost of each level already bought: a stick at level 3 paid for levels 1 and 2.
        for (var l = 1; l < stick.Level; l++) spent += ItemFormulas.LevelUpCost(ItemFormulas.AdvancedSkillLevel(config, l), scale, l);
        var resources = new ResourceStore(ResourceRoot, log);
        var start = HomeSession.Read<BackpackDefaults>(resources, nameof(BackpackDefaults)).DefaultValues[BackpackItemIdEnum.COIN];
        // Adding back what was spent leaves only claimed coins, which must be a whole number of
        // claims. A level saved without its payment raises this by the level's cost, and a payment
        // saved without its level lowers it.
        var earned = home.Backpack.GetBackpackItemValue(BackpackItemIdEnum.COIN) - start + spent;
        if (earned < 0 || earned % KillLoop.Loot != 0) return $"coins {home.Backpack.GetBackpackItemValue(BackpackItemIdEnum.COIN)} do not match {stick.Level - 1} level-ups paid from claims of {KillLoop.Loot}";

        // The stats are composed afresh from the loaded equipment and compared with the saved
        // ones. A stat missing from the save counts as wrong and is printed as 0.
        var expected = home.Characters.Composition.Compose(CharacterIdEnum.PLAYER);
        var saved = home.Characters.GetStatData(CharacterIdEnum.PLAYER).StatValues;
        var wrong = expected.Where(e => !saved.TryGetValue(e.Key, out var v) || v != e.Value).Select(e => $"{e.Key} {saved.GetValueOrDefault(e.Key)} != {e.Value}").ToList();
        return wrong.Count == 0 ? null : "saved stats do not match what is equipped: " + string.Join(", ", wrong);
    }
}
