/*
 * Checks which skills a level-up may offer, both through a hero with the shipped library and by
 * calling SkillOffers directly with small made-up ones. A normal offer draws distinct unowned
 * skills from the library, while an upgrade offer follows the links of the owned skills and can
 * name one upgrade twice. Many tests of chance repeat over seeds, so the rules are held against
 * varied draws. The Library and Skill helpers build configs in memory without any JSON.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Battle.Skills.Offers;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>Level-up offers: what may be offered, how many, and what happens when the library runs dry.</summary>
public class SkillOfferTests
{
    [Fact]
    public void A_normal_offer_never_holds_an_owned_skill_and_an_upgrade_only_when_its_base_is_owned()
    {
        var content = BattleKit.LoadShipped();
        var library = content.SkillLibrary;
        var all = library.Skills.Select(c => c.SkillIdentity.SkillId).ToArray();
        for (var seed = 0; seed < 300; seed++)
        {
            var setup = new Random(seed);
            var kit = new BattleKit(new SeededRandom(seed), content);
            var hero = kit.Hero();
            // Owns 0 to 59 random skills. That leaves at least 120 of the 179 unowned, so a full
            // offer of three is expected each time.
            var owned = all.OrderBy(_ => setup.Next()).Take(setup.Next(0, 60)).ToList();
            hero.CharacterSkills.UpdateSkills(owned.Select(id => library.GetSkillById(id)!).ToList());
            var offer = hero.CharacterSkills.GetRandomNormalSkills(3);
            Assert.Equal(3, offer.Count);
            Assert.Equal(offer.Count, offer.Distinct().Count());
            foreach (var id in offer)
            {
                Assert.DoesNotContain(id, owned);
                var config = library.GetSkillConfigById(id)!;
                // On an upgrade, SkillUpgradeId names the base skill, which must be among the
                // owned ones.
                if (config.SkillTypeEnum == SkillTypeEnum.UPGRADE) Assert.Contains(config.SkillUpgradeId, owned);
            }
        }
    }

    /// <summary>
    /// The expected size is the smaller of the count asked and the normal skills present: 9 asked
    /// of 8 gives 8. With 0 skills the library still holds one upgrade, so that row also shows that
    /// it is not offered.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(5, 8, 5)]
    [InlineData(9, 8, 8)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 8, 0)]
    public void A_normal_offer_returns_up_to_the_count_asked_and_fewer_when_the_library_runs_dry(int count, int skills, int expected)
    {
        var library = Library(skills);
        for (var seed = 0; seed < 20; seed++)
        {
            var offer = SkillOffers.GetRandomNormalSkills(library, [], new SeededRandom(seed), count);
            Assert.Equal(expected, offer.Count);
            Assert.Equal(offer.Count, offer.Distinct().Count());
        }
    }

    [Fact]
    public void An_offer_to_a_hero_owning_everything_is_empty()
    {
        var library = Library(8);
        // Taken from the library itself, so the extra upgrade that Library adds counts as owned
        // too.
        var owned = library.Skills.Select(c => c.SkillIdentity.SkillId).ToList();
        Assert.Empty(SkillOffers.GetRandomNormalSkills(library, owned, new SeededRandom(1), 3));
    }

    [Fact]
    public void An_upgrade_offer_holds_the_unowned_upgrades_of_owned_skills_and_may_repeat_one()
    {
        var a = Skill(SkillIdEnum.DAGGER, SkillTypeEnum.NORMAL, SkillIdEnum.DAGGER_PLUS);
        var b = Skill(SkillIdEnum.SMELLY_DAGGER, SkillTypeEnum.NORMAL, SkillIdEnum.DAGGER_PLUS);
        var c = Skill(SkillIdEnum.COMBO, SkillTypeEnum.NORMAL, SkillIdEnum.COMBO_PLUS);
        var cPlus = Skill(SkillIdEnum.COMBO_PLUS, SkillTypeEnum.UPGRADE, SkillIdEnum.COMBO);
        // Both daggers link to DAGGER_PLUS and each adds it once. COMBO adds nothing because
        // COMBO_PLUS is owned, and COMBO_PLUS links only back to its base. So five asked gives
        // two, equal to each other, and the draw order cannot matter.
        var offer = SkillOffers.GetRandomUpgradeSkills([a, b, c, cPlus], new SeededRandom(3), 5);
        Assert.Equal([SkillIdEnum.DAGGER_PLUS, SkillIdEnum.DAGGER_PLUS], offer);
        // Two candidates remain here, so a result of one comes from the count asked.
        Assert.Single(SkillOffers.GetRandomUpgradeSkills([a, b], new SeededRandom(3), 1));
    }

    [Fact]
    public void Lookups_fall_back_to_the_common_tier_and_the_blank_raise_count()
    {
        var library = BattleKit.LoadShipped().SkillLibrary;
        Assert.Same(library.TierMap[SkillTierTypeEnum.COMMON], library.GetTierArgs(SkillTierTypeEnum.BLANK));
        Assert.Equal(library.TriggerSkillRaiseCountMap[SkillIdEnum.BLANK], library.GetRaiseCount(SkillIdEnum.RAGE_COMBO));
        // An id with no entry gives null instead of an exception, which callers have to handle.
        Assert.Null(library.GetSkillById((SkillIdEnum)999));
        // Each lookup makes a new skill, so two holders of the same skill do not share one object.
        Assert.NotSame(library.GetSkillById(SkillIdEnum.DAGGER), library.GetSkillById(SkillIdEnum.DAGGER));
    }

    /// <summary>
    /// Makes normal skills with ids 1 to count plus one upgrade with id 100, so count must stay
    /// below 100 to keep the ids distinct.
    /// </summary>
    private static SkillLibrary Library(int count)
    {
        var library = new SkillLibrary();
        var tiers = BattleGenerics.SkillTierList();
        for (var i = 1; i <= count; i++)
        {
            var config = (SkillConfig)Skill((SkillIdEnum)i, SkillTypeEnum.NORMAL, SkillIdEnum.BLANK).Config;
            // Spreads the skills over the tiers in turn: the first gets tiers[1], and the index
            // wraps to 0 when i reaches the number of tiers.
            config.TierType = tiers[i % tiers.Count];
            library.Skills.Add(config);
        }
        // An upgrade whose base nobody owns is never offered.
        var upgrade = (SkillConfig)Skill((SkillIdEnum)100, SkillTypeEnum.UPGRADE, (SkillIdEnum)101).Config;
        upgrade.TierType = SkillTierTypeEnum.COMMON;
        library.Skills.Add(upgrade);
        return library;
    }

    /// <summary>
    /// The skill needs its config at construction and the config needs the skill, so the config is
    /// made first and its Skill set afterwards.
    /// </summary>
    private static Skill Skill(SkillIdEnum id, SkillTypeEnum type, SkillIdEnum link)
    {
        var config = new SkillConfig
        {
            SkillIdentity = new SkillIdentity { Id = id.ToString(), SkillId = id },
            SkillTypeEnum = type,
            SkillUpgradeId = link,
            TierType = SkillTierTypeEnum.COMMON,
        };
        var skill = new Skill(config);
        config.Skill = skill;
        return skill;
    }
}
