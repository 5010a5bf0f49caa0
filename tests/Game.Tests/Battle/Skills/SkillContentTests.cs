/*
 * Holds the shipped skill library to its rules, first as data and then in play. The tests share
 * one loaded BattleContent, while each fight gets its own BattleKit with seeded randomness, so a
 * failing fight can be repeated. The data tests compare ids, links, tiers and feature stats. The
 * play tests give a hero skills, run the battle and then read kit.Records, where the order of
 * records shows what happened first. The private Fight helper builds a random but repeatable
 * battle and applies the general story checks to it.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Tests.Battle.Flow;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>The shipped skill library: every skill loads, links up and fights.</summary>
public class SkillContentTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case; the content is
    /// loaded at the first Value and then shared. A test that changed it would change what the
    /// other tests see.
    /// </summary>
    private static readonly Lazy<BattleContent> Shipped = new(BattleKit.LoadShipped);

    /// <summary>
    /// Gives one row per enum member except BLANK, so a new member is tested without any edit here.
    /// It reads only the enum, so listing the rows does not load the library.
    /// </summary>
    public static TheoryData<SkillIdEnum> AllSkills()
    {
        var data = new TheoryData<SkillIdEnum>();
        foreach (var id in Enum.GetValues<SkillIdEnum>().Where(i => i != SkillIdEnum.BLANK)) data.Add(id);
        return data;
    }

    [Fact]
    public void The_skill_id_enumeration_follows_the_library_entry_by_entry()
    {
        // What the id generator would write from the library: BLANK, then one member per entry in order.
        var library = Shipped.Value.SkillLibrary;
        // Enum.GetNames sorts by value, so equal arrays mean the same names in the same order.
        var generated = new[] { "BLANK" }.Concat(library.Skills.Select(c => c.SkillIdentity.Id!)).ToArray();
        Assert.Equal(generated, Enum.GetNames<SkillIdEnum>());
        // Names alone would not show a gap in the numbers. The entry at index 0 must have value 1,
        // the one at index 4 value 5.
        for (var i = 0; i < library.Skills.Count; i++) Assert.Equal(i + 1, (int)library.Skills[i].SkillIdentity.SkillId);
    }

    [Fact]
    public void The_shipped_library_has_no_problems_and_both_default_entries()
    {
        var content = Shipped.Value;
        Assert.Empty(SkillLibraryValidator.Validate(content.SkillLibrary, content));
        // Adding or removing a skill means changing this count, and the same count in
        // SkillLibraryAccessTests.
        Assert.Equal(179, content.SkillLibrary.Skills.Count);
        // GetValues sorts by value, so Skip(1) leaves out the lowest tier value; the rest need an
        // entry of their own.
        Assert.All(Enum.GetValues<Game.Battle.Flow.SkillTierTypeEnum>().Skip(1), t => Assert.True(content.SkillLibrary.TierMap.ContainsKey(t)));
        Assert.Contains(SkillIdEnum.BLANK, content.SkillLibrary.TriggerSkillRaiseCountMap.Keys);
    }

    [Theory]
    [MemberData(nameof(AllSkills))]
    public void Every_skill_loads_links_up_and_fights_alone_and_with_others(SkillIdEnum id)
    {
        var content = Shipped.Value;
        var library = content.SkillLibrary;
        var config = library.GetSkillConfigById(id)!;
        // GetSkillById hands out a new skill on each call, but the copy keeps pointing to the
        // library's one config object, which the Same check below pins.
        var copy = library.GetSkillById(id)!;
        Assert.Equal(config.Skill!.GetType(), copy.GetType());
        Assert.Equal(config.Skill.BaseType, copy.BaseType);
        Assert.Same(config, copy.Config);
        // A null from RequiredConfig means the kind asks for no special config, and the check is
        // skipped. A subclass of the needed config also passes.
        if (SkillKindFactory.RequiredConfig(copy.BaseType) is { } needed) Assert.IsAssignableFrom(needed, config);
        Assert.False(string.IsNullOrWhiteSpace(config.SkillIdentity.DisplayName));
        Assert.NotEqual(id.ToString(), config.SkillIdentity.DisplayName);
        if (config.SkillTypeEnum == SkillTypeEnum.UPGRADE)
        {
            // SkillUpgradeId is read both ways: on an upgrade it names the base, on the base it
            // names the upgrade. COMBO_PLUS names COMBO, and COMBO must name COMBO_PLUS back.
            var baseConfig = library.GetSkillConfigById(config.SkillUpgradeId)!;
            Assert.Equal(id, baseConfig.SkillUpgradeId);
            Assert.Equal(baseConfig.Skill!.BaseType, copy.BaseType);
            Assert.True(config.TierType >= baseConfig.TierType, "an upgrade is at least as rare as its base");
        }

        var seed = (int)id;
        Fight(content, seed, [id]);
        var setup = new Random(seed);
        // Sorting by random keys shuffles the other skills. Take's argument is evaluated while the
        // query is built, so the count (1 to 9) is drawn before the sort keys; reordering these
        // draws changes which skills each seed picks.
        var others = library.Skills.Select(c => c.SkillIdentity.SkillId).Where(o => o != id).OrderBy(_ => setup.Next()).Take(setup.Next(1, 10));
        Fight(content, seed + 1000, [id, .. others]);
    }

    [Theory]
    [InlineData(SkillIdEnum.POISON_DAGGER, EffectIdEnum.POISON)]
    [InlineData(SkillIdEnum.FIRECRACKER, EffectIdEnum.STUN)]
    [InlineData(SkillIdEnum.HEAT_EXPLOSION, EffectIdEnum.BURN)]
    public void A_skill_does_what_its_name_says_to_the_enemy(SkillIdEnum id, EffectIdEnum effect)
    {
        var kit = new BattleKit(new SeededRandom(4), Shipped.Value);
        var hero = kit.Hero((Game.Battle.Stats.StatIdEnum.CRIT_CHANCE, 100));
        hero.CharacterSkills.UpdateSkills([SkillTestKit.FromLibrary(kit, id)]);
        var enemy = kit.Enemy(5000, 1, 0);
        kit.Fight([hero], [enemy]);
        // The target is checked too, so the same effect landing on the hero would not pass.
        Assert.Contains(kit.Records, r => r is EffectChangeRecord e && e.EffectId == effect && e.Character == enemy);
    }

    [Theory]
    [InlineData(SkillIdEnum.LIGHT_SPEAR, WeaponIdEnum.SPEAR, 1)]
    [InlineData(SkillIdEnum.LIGHT_SPEAR_PLUS, WeaponIdEnum.SPEAR, 2)]
    public void Light_spears_fly_when_the_battle_starts_and_the_upgrade_throws_more(SkillIdEnum id, WeaponIdEnum weapon, int shots)
    {
        var kit = new BattleKit(new SeededRandom(4), Shipped.Value);
        var hero = kit.Hero();
        hero.CharacterSkills.UpdateSkills([SkillTestKit.FromLibrary(kit, id)]);
        kit.Fight([hero], [kit.Enemy(5000, 1, 0)]);
        // Index is used as a position in kit.Records: with an Index of 7, Take(7) keeps records 0
        // to 6, those written before the first turn.
        var firstTurn = kit.Records.OfType<TurnStartRecord>().First().Index;
        Assert.Equal(shots, kit.Records.Take(firstTurn).OfType<WeaponTriggerRecord>().Count(w => w.WeaponBase.WeaponId == weapon));
    }

    [Fact]
    public void Every_skill_that_gives_a_life_steal_chance_also_gives_an_amount_to_steal()
    {
        // A chance without an amount stole 0% of the target's hit points: the skill did nothing.
        static bool Raises(SkillConfigBase config, StatIdEnum stat) =>
            SkillLibraryJson.AllFeatures(config).OfType<FeaturesWithSkills>().Any(f => f.ExecutionStatId == stat && f.ValueTypeEnum == ValueTypeEnum.INCREASE);
        // The chance and the amount may come from two different features of the same skill, since
        // Raises looks through all of them.
        var withoutAmount = Shipped.Value.SkillLibrary.Skills
            .Where(c => Raises(c, StatIdEnum.LIFESTEAL_CHANCE) && !Raises(c, StatIdEnum.LIFESTEAL))
            .Select(c => c.SkillIdentity.SkillId);
        Assert.Empty(withoutAmount);
    }

    [Fact]
    public void The_firecracker_goes_off_at_the_first_attack_of_any_weapon_once_per_battle()
    {
        // Its text promised the first basic hit, while the skill answers the first attack of any
        // weapon: here a light spear thrown at the battle start, before any basic hit.
        var kit = new BattleKit(new SeededRandom(4), Shipped.Value);
        var hero = kit.Hero();
        hero.CharacterSkills.UpdateSkills([SkillTestKit.FromLibrary(kit, SkillIdEnum.LIGHT_SPEAR), SkillTestKit.FromLibrary(kit, SkillIdEnum.FIRECRACKER)]);
        var enemies = new[] { kit.Enemy(5000, 1, 0), kit.Enemy(5000, 1, 0) };
        kit.Fight([hero], enemies);

        var triggers = kit.Records.OfType<WeaponTriggerRecord>().Where(w => w.Character == hero).ToList();
        var crackers = triggers.Where(w => w.WeaponBase.WeaponId == WeaponIdEnum.FIRE_CRACKER).ToList();
        Assert.Equal(WeaponIdEnum.SPEAR, triggers[0].WeaponBase.WeaponId);
        // Comparing whole sequences asks for one hit per enemy in list order, so a second volley
        // later in the battle would fail here.
        Assert.Equal(enemies, crackers.Select(w => w.Target));
        // Even the last firecracker hit must come before the hero's first basic attack; First
        // throws if there was none.
        Assert.True(crackers[^1].Index < triggers.First(w => w.WeaponBase.WeaponId == WeaponIdEnum.BASIC).Index);
        Assert.Contains("any weapon", kit.Content.SkillLibrary.GetSkillConfigById(SkillIdEnum.FIRECRACKER)!.SkillIdentity.Description, StringComparison.Ordinal);
    }

    private static void Fight(BattleContent content, int seed, IReadOnlyList<SkillIdEnum> skills)
    {
        // This generator only shapes the enemies; the battle draws from its own SeededRandom, so
        // changes in one do not shift the other.
        var setup = new Random(seed);
        var kit = new BattleKit(new SeededRandom(seed), content);
        var hero = kit.Hero();
        hero.CharacterSkills.UpdateSkills(skills.Select(s => content.SkillLibrary.GetSkillById(s)!).ToList());
        // Upper bounds are exclusive: 1 to 3 enemies, with 50 to 599 hit points. ToList is needed
        // because enumerating the query again would create different enemies.
        var enemies = Enumerable.Range(0, setup.Next(1, 4))
            .Select(_ => (CharacterBase)kit.Enemy(setup.Next(50, 600), setup.Next(5, 40), setup.Next(0, 8))).ToList();
        kit.Fight([kit.Master(), hero], enemies);
        var problem = StoryInvariantTests.Check(kit);
        // One win or lose record (hits already under way may still write theirs after it).
        Assert.True(problem is null, $"{string.Join(",", skills)} (seed {seed}): {problem}");
        Assert.Single(kit.Records, r => r is BattleWinRecord or BattleLoseRecord);
    }
}
