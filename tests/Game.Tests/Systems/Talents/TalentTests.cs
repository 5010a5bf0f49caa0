/*
 * Checks the buying, saving and loading of talents against a small two-tier table, through one
 * TalentSystemManager for the PLAYER character. Open puts the table into the session's resources
 * and initializes the manager; the tests then buy levels with coins and compare the saved JSON,
 * the saved stats and the coins left. Completing both talents of a tier moves the group to the
 * next one and sets the levels back to 0, except in the last tier, where they stay at their
 * maximum. Tests that need a relaunch or a prepared save share the preference store between
 * sessions or fill it before the session starts.
 */
using Dayfarer.Engine.Timing;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Talents;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json;

namespace Dayfarer.Game.Tests.Systems.Talents;

public class TalentTests
{
    private const string Key = "PLAYER_TALENT";
    private const string StatKey = "JOURNEY_STAT_DATA_PLAYER";
    private const string TablePath = "Tables/TestTalents";

    // Tier 1: ATK +10 and HP +50 for 100 coins a level, three levels; tier 2 (the last): ATK +20 and HP +100 for 200, two levels.
    private const string Table = """
        [
          {"TIER_ID":1,"LEVEL":1,"PRICE":100,"MAX_LEVEL":3,"ATK":10,"HP":50},
          {"TIER_ID":1,"LEVEL":2,"PRICE":100,"MAX_LEVEL":3,"ATK":10,"HP":50},
          {"TIER_ID":1,"LEVEL":3,"PRICE":100,"MAX_LEVEL":3,"ATK":10,"HP":50},
          {"TIER_ID":2,"LEVEL":1,"PRICE":200,"MAX_LEVEL":2,"ATK":20,"HP":100},
          {"TIER_ID":2,"LEVEL":2,"PRICE":200,"MAX_LEVEL":2,"ATK":20,"HP":100}
        ]
        """;

    /// <summary>
    /// Registers the table text under TablePath before Initialize runs, because the config names
    /// the table only by that path. The manager stays in the session, so a test can look it up
    /// there when the returned group is not enough.
    /// </summary>
    private static TalentGroup Open(HomeSession session)
    {
        session.Context.Resources.SetText(TablePath, Table);
        var library = new TalentLibrary { TalentConfigs = [new TalentConfig { Character = CharacterIdEnum.PLAYER, PriceType = BackpackItemIdEnum.COIN, JsonFile = TablePath }] };
        var manager = session.NewObject("PLAYER Talent System Manager ").AddComponent<TalentSystemManager>();
        Assert.True(manager.Initialize(CharacterIdEnum.PLAYER, library, session.Characters.Data));
        return manager.GetTalentGroup()!;
    }

    /// <summary>
    /// Single throws if the group has no talent for the stat or more than one, so a wrong table
    /// fails here and not in a later assertion.
    /// </summary>
    private static Talent Find(TalentGroup group, StatIdEnum stat) => group.Talents.Single(t => t.EffectedStatId == stat);

    /// <summary>
    /// Reads the stat from the stored JSON and not from the live character, so a value that was
    /// raised but not saved would fail the test.
    /// </summary>
    private static float SavedStat(HomeSession session, StatIdEnum stat) =>
        JsonConvert.DeserializeObject<Dictionary<StatIdEnum, float>>(session.Preferences.GetString(StatKey))![stat];

    /// <summary>Buys the talent's levels of the current tier (a tier change ends it too).</summary>
    private static void BuyAll(HomeSession session, Talent talent)
    {
        // The starting tier is kept because the purchase that completes a tier also resets the
        // levels, which makes IsComplete false again. With ATK at 3 of 3, the third HP level moves
        // GroupLevel from 0 to 1; without this check the loop would go on buying HP in the next
        // tier.
        var tier = talent.TalentGroup.SaveData.GroupLevel;
        while (!talent.IsComplete && talent.TalentGroup.SaveData.GroupLevel == tier)
        {
            session.Own(BackpackItemIdEnum.COIN, talent.TalentValues.Price);
            Assert.True(talent.LevelUp());
        }
    }

    [Fact]
    public void Buying_levels_pays_raises_the_saved_stat_and_saves_the_levels_then_moves_to_the_next_tier()
    {
        var prefs = new RecordingPreferences();
        var clock = new ManualClock(GameHosts.Start);
        using (var session = new HomeSession(clock, prefs))
        {
            var group = Open(session);
            Assert.Equal([StatIdEnum.ATK, StatIdEnum.HP], group.Talents.Select(t => t.EffectedStatId));
            Assert.All(group.Talents, t => Assert.Equal(0, t.TalentValues.Level));
            // Opening the talents writes nothing; the key first appears with a purchase.
            Assert.False(prefs.HasKey(Key));
            var atkBefore = SavedStat(session, StatIdEnum.ATK);

            session.Own(BackpackItemIdEnum.COIN, 100);
            // Clear drops the record of writes but keeps the stored values: the relaunch below
            // still finds its levels after the same call. From here Written holds only what the
            // purchase wrote.
            prefs.Clear();
            var atk = Find(group, StatIdEnum.ATK);
            Assert.True(atk.LevelUp());

            Assert.Equal(0f, session.Amount(BackpackItemIdEnum.COIN));
            Assert.Equal(atkBefore + 10, SavedStat(session, StatIdEnum.ATK));
            // GroupLevel counts from 0, so the table's TIER_ID 1 is saved as 0. Talents without a
            // level are saved too, as 0.
            Assert.Equal("{\"GroupLevel\":0,\"TalentLevelMap\":{\"ATK\":1,\"HP\":0}}", prefs.GetString(Key));
            Assert.Equal(1, atk.TalentValues.Level);
            // Coins, stat and talent levels have to be written inside a preference scope, so that
            // a purchase is not stored in part.
            Assert.Empty(prefs.WrittenOutsideScope);
            Assert.Contains("BACKPACK_ITEMS", prefs.Written);
            Assert.Contains(StatKey, prefs.Written);

            BuyAll(session, atk);
            Assert.Equal("{\"GroupLevel\":0,\"TalentLevelMap\":{\"ATK\":3,\"HP\":0}}", prefs.GetString(Key));
            Assert.Equal(atkBefore + 30, SavedStat(session, StatIdEnum.ATK));
        }

        prefs.Clear();
        using (var relaunched = new HomeSession(clock, prefs))
        {
            var group = Open(relaunched);
            Assert.Empty(prefs.Written);
            Assert.True(Find(group, StatIdEnum.ATK).IsComplete);
            Assert.False(Find(group, StatIdEnum.ATK).LevelUp());

            var tierChanges = 0;
            group.OnLevelUp.RegisterListener(_ => tierChanges++, 0);
            // ATK is already at 3 of 3 from the first session, so the third HP level completes the
            // tier and raises OnLevelUp once.
            BuyAll(relaunched, Find(group, StatIdEnum.HP));

            Assert.Equal(1, tierChanges);
            Assert.Equal("{\"GroupLevel\":1,\"TalentLevelMap\":{\"ATK\":0,\"HP\":0}}", prefs.GetString(Key));
            Assert.All(group.Talents, t => Assert.False(t.IsComplete));
            Assert.Equal((20f, 200f), (Find(group, StatIdEnum.ATK).TalentValues.Amount, Find(group, StatIdEnum.ATK).TalentValues.Price));
        }
    }

    [Fact]
    public void Too_little_currency_refuses_and_changes_nothing()
    {
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var group = Open(session);
        // One coin short of the 100 that a first-tier level costs.
        session.Own(BackpackItemIdEnum.COIN, 99);
        var stats = prefs.GetString(StatKey);
        prefs.Clear();

        Assert.False(Find(group, StatIdEnum.ATK).LevelUp());

        Assert.Equal(99f, session.Amount(BackpackItemIdEnum.COIN));
        Assert.Equal(stats, prefs.GetString(StatKey));
        Assert.False(prefs.HasKey(Key));
    }

    [Fact]
    public void The_last_tier_stays_complete_and_takes_no_more_currency()
    {
        // Completing the last tier used to move to a tier that does not exist, after the price was taken.
        var prefs = new RecordingPreferences();
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        var group = Open(session);
        // The first pass brings ATK and then HP to 3, which opens the second tier. The next pass
        // brings both to 2 of 2, and with no further tier GroupLevel stays at 1.
        foreach (var talent in group.Talents) BuyAll(session, talent);
        foreach (var talent in group.Talents) BuyAll(session, talent);

        Assert.True(group.IsMaxed);
        Assert.Equal("{\"GroupLevel\":1,\"TalentLevelMap\":{\"ATK\":2,\"HP\":2}}", prefs.GetString(Key));
        session.Own(BackpackItemIdEnum.COIN, 1000);
        Assert.False(Find(group, StatIdEnum.ATK).LevelUp());
        Assert.Equal(1000f, session.Amount(BackpackItemIdEnum.COIN));
    }

    /// <summary>
    /// Row one: group 7 falls to 1, the last tier, ATK 9 falls to that tier's maximum of 2, DEF is
    /// dropped because the table lacks it, and the missing HP becomes 0. Row two: negative numbers
    /// rise to 0. Row three: the values fit and are kept, but come back in table order, ATK before
    /// HP.
    /// </summary>
    [Theory]
    [InlineData("{\"GroupLevel\":7,\"TalentLevelMap\":{\"ATK\":9,\"DEF\":1}}", 1, 2, 0)]
    [InlineData("{\"GroupLevel\":-2,\"TalentLevelMap\":{\"HP\":-4}}", 0, 0, 0)]
    [InlineData("{\"GroupLevel\":0,\"TalentLevelMap\":{\"HP\":2,\"ATK\":1}}", 0, 1, 2)]
    public void A_save_that_does_not_fit_the_table_is_clamped_to_it_on_load(string saved, int groupLevel, int atk, int hp)
    {
        var prefs = new RecordingPreferences();
        prefs.SetString(Key, saved);
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);
        prefs.Clear();

        var group = Open(session);

        Assert.Equal(groupLevel, group.SaveData.GroupLevel);
        Assert.Equal([(StatIdEnum.ATK, atk), (StatIdEnum.HP, hp)], group.SaveData.TalentLevelMap.Select(p => (p.Key, p.Value)));
        Assert.Equal(atk >= group.MaxTalentLevel, Find(group, StatIdEnum.ATK).IsComplete);
        // The corrected levels exist only in memory after loading; Open does not write them back.
        Assert.DoesNotContain(Key, prefs.Written);
    }

    [Fact]
    public void Unreadable_saved_talents_are_kept_aside_and_the_character_starts_from_the_first_tier()
    {
        var prefs = new RecordingPreferences();
        // JSON cut off after the first property name, so it cannot be parsed.
        prefs.SetString(Key, "{\"GroupLevel\":");
        using var session = new HomeSession(new ManualClock(GameHosts.Start), prefs);

        var group = Open(session);

        Assert.Equal("{\"GroupLevel\":", prefs.GetString(Key + "_BACKUP"));
        Assert.False(prefs.HasKey(Key));
        Assert.Equal(0, group.SaveData.GroupLevel);
        session.Own(BackpackItemIdEnum.COIN, 100);
        Assert.True(Find(group, StatIdEnum.HP).LevelUp());
        Assert.Equal("{\"GroupLevel\":0,\"TalentLevelMap\":{\"ATK\":0,\"HP\":1}}", prefs.GetString(Key));
        // The purchase saved under the normal key again and left the backup as it was.
        Assert.Equal("{\"GroupLevel\":", prefs.GetString(Key + "_BACKUP"));
    }

    [Fact]
    public void A_stat_at_its_maximum_is_not_bought()
    {
        // A level on a stat that could not rise used to take the price for nothing.
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var group = Open(session);
        var atk = session.Characters.GetStatData(CharacterIdEnum.PLAYER).Stats.Find(s => s.StatId == StatIdEnum.ATK)!;
        // Setting the maximum to the current value leaves ATK no room to rise, so the refusal
        // comes from the stat and not from the price: the same 100 coins then buy HP.
        atk.ValueClamper = new ValueClamper { MaxValue = atk.Value };
        session.Own(BackpackItemIdEnum.COIN, 100);

        Assert.False(Find(group, StatIdEnum.ATK).LevelUp());
        Assert.Equal(100f, session.Amount(BackpackItemIdEnum.COIN));
        Assert.True(Find(group, StatIdEnum.HP).LevelUp());
    }

    [Fact]
    public void The_bought_amounts_count_finished_tiers_and_the_current_levels()
    {
        using var session = new HomeSession(new ManualClock(GameHosts.Start), new RecordingPreferences());
        var group = Open(session);
        foreach (var talent in group.Talents) BuyAll(session, talent);
        session.Own(BackpackItemIdEnum.COIN, 200);
        Assert.True(Find(group, StatIdEnum.HP).LevelUp());

        var manager = (TalentSystemManager)session.Context.Objects.FindFirstActive<TalentSystemManager>()!;
        // ATK: 3 levels of 10 make 30. HP: 3 levels of 50 from the finished tier plus 1 of 100
        // from the current one make 250.
        Assert.Equal(new Dictionary<StatIdEnum, float> { [StatIdEnum.ATK] = 30, [StatIdEnum.HP] = 250 }, manager.GetBoughtAmounts());
    }
}
