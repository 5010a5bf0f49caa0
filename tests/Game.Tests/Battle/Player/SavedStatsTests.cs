using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Player;

public class SavedStatsTests
{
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
        Assert.Equal("[2,4]", prefs.GetString("OWNED_CHARACTERS"));
        var hero = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        Assert.StartsWith("{\"BLANK\":0.0,\"ATK_PERC\":0.0,\"ATK\":30.0,", hero, StringComparison.Ordinal);
        Assert.Contains("\"HP\":250.0,", hero, StringComparison.Ordinal);
        Assert.Contains("\"COMBO_DMG_REDUCTION\":20.0,", hero, StringComparison.Ordinal);
        Assert.EndsWith("\"CRIT_DMG\":50.0,\"RAGE_COMBO\":0.0}", hero, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", hero, StringComparison.Ordinal);
        var names = System.Text.RegularExpressions.Regex.Matches(hero, "\"([A-Z_]+)\":").Select(m => m.Groups[1].Value);
        Assert.Equal(Enum.GetNames<StatIdEnum>(), names);
        Assert.True(prefs.HasKey("JOURNEY_STAT_DATA_MASTER"));
    }

    [Fact]
    public void Saved_stats_round_trip_and_read_numbers_as_keys()
    {
        var (first, prefs, _) = Load();
        first.GetStatData(CharacterIdEnum.PLAYER).IncreaseStat(StatIdEnum.ATK, 2.5f);
        var text = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        var (second, prefs2, _) = Load(prefs);
        Assert.Equal(32.5f, second.GetStatData(CharacterIdEnum.PLAYER).Stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        second.GetStatData(CharacterIdEnum.PLAYER).SaveData();
        Assert.Equal(text, prefs2.GetString("JOURNEY_STAT_DATA_PLAYER"));

        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{\"2\":41.0,\"HP\":300}");
        var (third, _, _) = Load(prefs);
        var stats = third.GetStatData(CharacterIdEnum.PLAYER).Stats;
        Assert.Equal(41f, stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        Assert.Equal(300f, stats.First(s => s.StatId == StatIdEnum.HP).Value);
    }

    [Fact]
    public void A_missing_member_keeps_the_library_value_and_stays_missing_until_changed()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("OWNED_CHARACTERS", "[2]");
        prefs.SetString("JOURNEY_STAT_DATA_PLAYER", "{\"HP\":300.0}");
        var (data, _, _) = Load(prefs);
        var stat = data.GetStatData(CharacterIdEnum.PLAYER);
        Assert.Equal(10f, stat.Stats.First(s => s.StatId == StatIdEnum.ATK).Value);
        Assert.Equal("{\"HP\":300.0}", prefs.GetString("JOURNEY_STAT_DATA_PLAYER"));
        stat.IncreaseStat(StatIdEnum.DEF, 1);
        Assert.Equal("{\"HP\":300.0,\"DEF\":1.0}", prefs.GetString("JOURNEY_STAT_DATA_PLAYER"));
    }

    [Fact]
    public void Saved_stats_apply_constant_bounds_only()
    {
        var (data, _, _) = Load();
        var stat = data.GetStatData(CharacterIdEnum.PLAYER);
        stat.IncreaseStat(StatIdEnum.CURRENT_HP, 10_000);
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
        Assert.Equal(2, log.Errors.Count());
    }

    [Fact]
    public void Adding_an_owned_character_changes_nothing()
    {
        var (data, prefs, _) = Load();
        var raised = 0;
        data.NewCharacterAdded += _ => raised++;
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
        Assert.NotSame(stats.First(), stats.First());
        Assert.Equal(285f, data.GetStatData(CharacterIdEnum.PLAYER).GetTotalPoint());
        Assert.Throws<KeyNotFoundException>(() => data.GetStatData(CharacterIdEnum.SHELBO));
    }

    [Fact]
    public void Heroes_built_from_saved_stats_fight_with_them()
    {
        var (data, _, _) = Load();
        var kit = new BattleKit();
        var hero = kit.Factory.CreateHero([.. data.GetStats(CharacterIdEnum.PLAYER)]);
        Assert.Equal(250f, BattleKit.Value(hero, StatIdEnum.MAX_HP));
        Assert.Equal(45f, BattleKit.Value(hero, StatIdEnum.CRIT_DMG));
    }
}
