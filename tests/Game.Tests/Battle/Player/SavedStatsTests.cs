/*
 * Checks how owned characters and their stats are written to preferences, read back and repaired.
 * Load is the common entry: it builds the character data over a preference store and a log, and
 * passing the same store again acts as a restart of the game. Tests of damaged data write raw text
 * first, load it, then look at the live values, the rewritten text, the backup key and the logged
 * errors together.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Player;

public class SavedStatsTests
{
    /// <summary>
    /// Without an argument this is a first start on an empty store. The returned store is the one
    /// passed in, so later writes show up in both variables.
    /// </summary>
    private static (PlayerCharacterData Data, MemoryPreferences Prefs, MemoryLogSink Log) Load(MemoryPreferences? prefs = null)
    {
        prefs ??= new MemoryPreferences();
        var log = new MemoryLogSink();
        var data = new PlayerCharacterData(prefs, BattleKit.LoadShipped(), log);
        data.LoadData();
        return (data, prefs, log);
    }

    [Fact]
    public void A_first_start_owns_hero_and_master_and_writes_their_stats_exactly()
    {
        var (_, prefs, _) = Load();
        // Characters are saved as numbers: 2 is PLAYER and 4 is MASTER.
        Assert.Equal("[2,4]", prefs.GetString("OWNED_CHARACTERS"));
        var hero = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        Assert.StartsWith("{\"BLANK\":0.0,\"ATK_PERC\":0.0,\"ATK\":30.0,", hero, StringComparison.Ordinal);
        Assert.Contains("\"HP\":250.0,", hero, StringComparison.Ordinal);
        Assert.Contains("\"COMBO_DMG_REDUCTION\":20.0,", hero, StringComparison.Ordinal);
        Assert.EndsWith("\"CRIT_DMG\":50.0,\"RAGE_COMBO\":0.0}", hero, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", hero, StringComparison.Ordinal);
        // Pulls the keys out of the text in the order they were written and compares them with the
        // enum's names in value order. A new stat must therefore appear in the saved text, in its
        // place.
        var names = System.Text.RegularExpressions.Regex.Matches(hero, "\"([A-Z_]+)\":").Select(m => m.Groups[1].Value);
        Assert.Equal(Enum.GetNames<StatIdEnum>(), names);
        Assert.True(prefs.HasKey("JOURNEY_STAT_DATA_MASTER"));
    }

    [Fact]
    public void Saved_stats_round_trip_and_read_numbers_as_keys()
    {
        var (first, prefs, _) = Load();
        // No explicit save follows, yet the second load finds 30 + 2.5 = 32.5, so IncreaseStat
        // writes its result itself.
        first.GetStatData(CharacterIdEnum.PLAYER).IncreaseStat(StatIdEnum.ATK, 2.5f);
        var text = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        var (second, prefs2, _) = Load(prefs);
        Assert.Equal(32.5f, second.GetStatData(CharacterIdEnum.PLAYER).Stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        second.GetStatData(CharacterIdEnum.PLAYER).SaveData();
        // Loading and saving without a change must give the same text, character for character.
        Assert.Equal(text, prefs2.GetString("JOURNEY_STAT_DATA_PLAYER"));

        // The key "2" is the number of ATK, which follows BLANK and ATK_PERC in the enum. The hit
        // points are written without a decimal point to show that whole numbers are read as well.
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{\"2\":41.0,\"HP\":300}");
        var (third, _, _) = Load(prefs);
        var stats = third.GetStatData(CharacterIdEnum.PLAYER).Stats;
        Assert.Equal(41f, stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        Assert.Equal(300f, stats.First(s => s.StatId == StatIdEnum.HP).Value);
    }

    // A saved object without a stat left it at the stat library's value (ATK 10), not the hero's own (30);
    // a stat number the game does not know was kept and saved again.
    [Fact]
    public void A_missing_member_takes_the_characters_own_default_and_the_original_is_backed_up()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("OWNED_CHARACTERS", "[2]");
        // Combines two faults in one object: most stats are missing, and 999 is no known stat
        // number. HP is valid and has to survive the repair.
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{\"HP\":300.0,\"999\":1.0}");
        var (data, _, log) = Load(prefs);
        var stat = data.GetStatData(CharacterIdEnum.PLAYER);
        Assert.DoesNotContain((StatIdEnum)999, stat.StatValues.Keys);
        Assert.Equal(30f, stat.Stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        Assert.Equal(300f, stat.Stats.First(s => s.StatId == StatIdEnum.HP).Value);
        // The backup keeps the raw text, including the unknown stat, while the main key gets the
        // repaired and completed object.
        Assert.Equal("{\"HP\":300.0,\"999\":1.0}", prefs.GetString("JOURNEY_STAT_DATA_PLAYER_BACKUP"));
        Assert.Contains("\"ATK\":30.0", prefs.GetString("JOURNEY_STAT_DATA_PLAYER"), StringComparison.Ordinal);
        // All three conditions apply to the same log entry, so a single message has to name the
        // missing stat and the unknown number.
        Assert.Contains(log.Errors, e => e.Contains("missing", StringComparison.Ordinal) && e.Contains("ATK", StringComparison.Ordinal) && e.Contains("unknown stat 999", StringComparison.Ordinal));
    }

    // Saved NaN, infinities, numbers past float range and values below a fixed minimum were taken as they stood.
    [Theory]
    [InlineData("NaN", "HP", 250f)]
    [InlineData("Infinity", "HP", 250f)]
    [InlineData("-Infinity", "ATK", 30f)]
    [InlineData("1e39", "DEF", 5f)]
    [InlineData("-5.0", "CURRENT_RAGE", 0f)]
    public void A_saved_value_that_cannot_stand_is_replaced_by_the_characters_default(string json, string statName, float expected)
    {
        // A first load supplies a complete, valid text, so the one value replaced below is the
        // sole difference from good data.
        var (_, prefs, _) = Load();
        var complete = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        // Replaces everything from the stat's colon up to the next comma or closing brace. The
        // opening quote in the pattern keeps HP from matching inside CURRENT_HP or MAX_HP. Among
        // the inputs, 1e39 is a valid JSON number but lies beyond the float maximum of about
        // 3.4e38.
        var bad = System.Text.RegularExpressions.Regex.Replace(complete, $"\"{statName}\":[^,}}]+", $"\"{statName}\":{json}");
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", bad);

        var (data, _, log) = Load(prefs);

        var id = Enum.Parse<StatIdEnum>(statName);
        Assert.Equal(expected, data.GetStatData(CharacterIdEnum.PLAYER).StatValues[id]);
        // The dictionary and the stat list are two views of the same data, and the repair has to
        // reach both.
        Assert.Equal(expected, data.GetStatData(CharacterIdEnum.PLAYER).Stats.First(s => s.StatId == id).Value);
        Assert.Equal(bad, prefs.GetString("JOURNEY_STAT_DATA_PLAYER_BACKUP"));
        // Equality with the first text shows that the other stats kept their values.
        Assert.Equal(complete, prefs.GetString("JOURNEY_STAT_DATA_PLAYER"));
        Assert.Contains(log.Errors, e => e.Contains(statName, StringComparison.Ordinal));
    }

    // Unknown ids were owned (and got stat data), repeats built one stat object each, and a list without the hero was accepted.
    [Theory]
    [InlineData("[2,4,2,4,4]", "[2,4]")]
    [InlineData("[2,99,0,4]", "[2,4]")]
    [InlineData("[4]", "[2,4]")]
    [InlineData("[]", "[2]")]
    [InlineData("[3,2]", "[3,2]")]
    public void The_owned_list_drops_unknown_ids_and_repeats_and_always_holds_the_hero(string saved, string expected)
    {
        // Order is kept and a missing hero goes in front: [4] becomes [2,4]. An empty list gains
        // the hero alone, unlike a first start, which also gives MASTER. In [2,99,0,4] both 99 and
        // 0 are dropped as unknown.
        var prefs = new MemoryPreferences();
        prefs.SetString("OWNED_CHARACTERS", saved);

        var (data, _, log) = Load(prefs);

        Assert.Equal(expected, prefs.GetString("OWNED_CHARACTERS"));
        // Compares sequences, so the stat objects must match the owned list in order as well as in
        // content.
        Assert.Equal(data.OwnedCharacters, data.StatDataById.Keys);
        if (saved == expected)
        {
            // A list that needed no repair, such as [3,2], leaves neither a backup nor an error.
            Assert.False(prefs.HasKey("OWNED_CHARACTERS_BACKUP"));
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Equal(saved, prefs.GetString("OWNED_CHARACTERS_BACKUP"));
            Assert.Single(log.Errors, e => e.Contains("OWNED_CHARACTERS_BACKUP", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Saved_stats_apply_constant_bounds_only()
    {
        var (data, _, _) = Load();
        var stat = data.GetStatData(CharacterIdEnum.PLAYER);
        stat.IncreaseStat(StatIdEnum.CURRENT_HP, 10_000);
        // The value goes far above the character's 250 hit points, so a maximum that depends on
        // another stat does not cap saved data. The constant lower bound does hold: 10,000 -
        // 50,000 ends at 0.
        Assert.Equal(10_000f, stat.StatValues[StatIdEnum.CURRENT_HP]);
        stat.DecreaseStat(StatIdEnum.CURRENT_HP, 50_000);
        Assert.Equal(0f, stat.StatValues[StatIdEnum.CURRENT_HP]);
    }

    [Fact]
    public void Unreadable_saved_data_is_backed_up_logged_and_replaced_by_defaults()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("OWNED_CHARACTERS", "[2,");
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{not json");
        var (data, _, log) = Load(prefs);
        Assert.Equal([CharacterIdEnum.PLAYER, CharacterIdEnum.MASTER], data.OwnedCharacters);
        Assert.Equal("[2,", prefs.GetString("OWNED_CHARACTERS_BACKUP"));
        Assert.Equal("{not json", prefs.GetString("JOURNEY_STAT_DATA_PLAYER_BACKUP"));
        Assert.Equal(250f, data.GetStatData(CharacterIdEnum.PLAYER).StatValues[StatIdEnum.HP]);
        // One error for each damaged key. MASTER comes back with the default owned list, and
        // creating its stats, which had never been saved, logs nothing.
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void Adding_an_owned_character_changes_nothing()
    {
        var (data, prefs, _) = Load();
        var raised = 0;
        data.NewCharacterAdded += _ => raised++;
        // MASTER is owned from the first start, so neither the event nor the list reacts. SHELBO
        // is new: the event is raised once, its number is appended at the end, and its stats are
        // saved at once.
        data.AddNewCharacter(CharacterIdEnum.MASTER);
        Assert.Equal(0, raised);
        data.AddNewCharacter(CharacterIdEnum.SHELBO);
        Assert.Equal(1, raised);
        Assert.Equal("[2,4,3]", prefs.GetString("OWNED_CHARACTERS"));
        Assert.True(prefs.HasKey("JOURNEY_STAT_DATA_SHELBO"));
    }

    [Fact]
    public void GetStats_yields_independent_copies_and_the_total_point_folds_hp_atk_def()
    {
        var (data, _, _) = Load();
        var stats = data.GetStats(CharacterIdEnum.PLAYER);
        // The same sequence is enumerated twice and gives a different object each time, so copies
        // are made while enumerating, not when GetStats is called.
        Assert.NotSame(stats.First(), stats.First());
        // 250 hit points + 30 attack + 5 defence = 285.
        Assert.Equal(285f, data.GetStatData(CharacterIdEnum.PLAYER).GetTotalPoint());
        // Asking for a character that is not owned throws; no stat object is created on demand.
        Assert.Throws<KeyNotFoundException>(() => data.GetStatData(CharacterIdEnum.SHELBO));
    }

    [Fact]
    public void Heroes_built_from_saved_stats_fight_with_them()
    {
        var (data, _, _) = Load();
        var kit = new BattleKit();
        var hero = kit.Factory.CreateHero([.. data.GetStats(CharacterIdEnum.PLAYER)]);
        Assert.Equal(250f, BattleKit.Value(hero, StatIdEnum.MAX_HP));
        // The saved value is 50, yet the built hero has 45, so a saved stat does not have to
        // arrive in battle unchanged.
        Assert.Equal(45f, BattleKit.Value(hero, StatIdEnum.CRIT_DMG));
    }
}
