/*
 * Checks that saved character stats are worked out as a base plus the amounts of registered
 * sources, so that a source can come and go without leaving a mark. Each test loads data over
 * in-memory preferences, changes the sources and calls Recompute, then compares the live values or
 * the saved text with the state before.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Tests.Battle.Player;

public class SavedStatCompositionTests
{
    private sealed class FakeSource : ISavedStatSource
    {
        public Dictionary<StatIdEnum, float> Amounts { get; } = [];

        public void AddStats(CharacterIdEnum characterId, IDictionary<StatIdEnum, float> totals)
        {
            if (characterId != CharacterIdEnum.PLAYER) return;
            // Adds onto totals that must already hold the stat: a missing key would throw here.
            foreach (var (id, amount) in Amounts) totals[id] += amount;
        }
    }

    private static PlayerCharacterData Load(MemoryPreferences prefs)
    {
        var data = new PlayerCharacterData(prefs, BattleKit.LoadShipped());
        data.LoadData();
        return data;
    }

    [Fact]
    public void Saved_stats_are_base_plus_every_source_and_taking_a_source_off_restores_the_base()
    {
        var prefs = new MemoryPreferences();
        var data = Load(prefs);
        // Taken before any source is added, so the final comparison covers the text of the whole
        // stat object.
        var baseText = prefs.GetString("JOURNEY_STAT_DATA_PLAYER");
        var items = new FakeSource { Amounts = { [StatIdEnum.ATK] = 5 } };
        var talents = new FakeSource { Amounts = { [StatIdEnum.ATK] = 2, [StatIdEnum.HP] = 40 } };
        data.Composition.AddSource(items);
        data.Composition.AddSource(talents);

        data.Composition.Recompute(CharacterIdEnum.PLAYER);

        var hero = data.GetStatData(CharacterIdEnum.PLAYER);
        // The base attack of 30 plus 5 and 2 gives 37; the base hit points of 250 plus 40 give
        // 290.
        Assert.Equal(37f, hero.StatValues[StatIdEnum.ATK]);
        Assert.Equal(290f, hero.StatValues[StatIdEnum.HP]);
        // A second load over the same preferences sees 37, so Recompute has also saved the result.
        Assert.Equal(37f, Load(prefs).GetStatData(CharacterIdEnum.PLAYER).StatValues[StatIdEnum.ATK]);

        data.Composition.RemoveSource(items);
        data.Composition.RemoveSource(talents);
        data.Composition.Recompute(CharacterIdEnum.PLAYER);
        Assert.Equal(baseText, prefs.GetString("JOURNEY_STAT_DATA_PLAYER"));
    }

    // Adding through a bound and then subtracting the full amount used to leave a stat below where it began.
    [Fact]
    public void A_source_clamped_by_a_bound_leaves_no_trace_once_it_is_taken_off()
    {
        var prefs = new MemoryPreferences();
        var data = Load(prefs);
        var hero = data.GetStatData(CharacterIdEnum.PLAYER);
        var before = hero.StatValues[StatIdEnum.CURRENT_HP];
        // Takes 500 more than the stat holds, so the unclamped total would be -500 and the lower
        // bound of 0 applies.
        var source = new FakeSource { Amounts = { [StatIdEnum.CURRENT_HP] = -(before + 500) } };
        data.Composition.AddSource(source);
        data.Composition.Recompute(CharacterIdEnum.PLAYER);
        Assert.Equal(0f, hero.StatValues[StatIdEnum.CURRENT_HP]);

        // The source stays registered but now adds nothing. Recompute starts from the base again
        // instead of from the clamped 0, so the old value returns.
        source.Amounts.Clear();
        data.Composition.Recompute(CharacterIdEnum.PLAYER);

        Assert.Equal(before, hero.StatValues[StatIdEnum.CURRENT_HP]);
    }
}
