using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Battle.Stats;
using Xunit.Abstractions;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>
/// A skill of a higher tier that does all a lower-tier skill of the same kind does (same class and
/// trigger patterns, its features reach at least the same stats, weapons and effects) is never weaker
/// in play: measured as
/// the mean damage a hero carrying it deals over the same seeded battles against enemies it cannot
/// beat, so both what it adds to the attack and how long it keeps the hero alive count.
/// </summary>
public class TierStrengthTests(ITestOutputHelper output)
{
    private const int Battles = 200;
    private const float EnemyHp = 3000f;
    // Seeded battles differ by chance draws; a stronger skill must not fall more than this below.
    private const float Tolerance = 0.02f;

    [Fact]
    public void A_higher_tier_of_a_skill_kind_deals_at_least_the_damage_of_a_lower_one()
    {
        var content = BattleKit.LoadShipped();
        var library = content.SkillLibrary;
        var reach = library.Skills.ToDictionary(c => c.SkillIdentity.SkillId, Reach);
        var measured = new Dictionary<SkillIdEnum, double>();
        double Measure(SkillIdEnum id) => measured.TryGetValue(id, out var v) ? v : measured[id] = MeanDamage(content, id);

        var failures = new List<string>();
        foreach (var low in library.Skills)
        {
            foreach (var high in library.Skills)
            {
                if (high.TierType <= low.TierType || Kind(high) != Kind(low)) continue;
                var lowReach = reach[low.SkillIdentity.SkillId];
                if (lowReach.Count == 0 || !reach[high.SkillIdentity.SkillId].IsSupersetOf(lowReach)) continue;
                var (l, h) = (Measure(low.SkillIdentity.SkillId), Measure(high.SkillIdentity.SkillId));
                var line = $"{high.SkillIdentity.SkillId} ({high.TierType}) {h:F0} vs {low.SkillIdentity.SkillId} ({low.TierType}) {l:F0}";
                output.WriteLine(line);
                if (h < l * (1 - Tolerance)) failures.Add(line);
            }
        }
        Assert.True(failures.Count == 0, "weaker than a lower tier:\n" + string.Join("\n", failures));
    }

    private static double MeanDamage(BattleContent content, SkillIdEnum id)
    {
        var total = 0.0;
        for (var seed = 0; seed < Battles; seed++)
        {
            var kit = new BattleKit(new SeededRandom(seed), content);
            var hero = kit.Hero();
            List<SkillBase> skills = [content.SkillLibrary.GetSkillById(id)!];
            // The hero always carries its rage skill.
            if (id != SkillIdEnum.RESTORE_RAGE) skills.Add(content.SkillLibrary.GetSkillById(SkillIdEnum.RESTORE_RAGE)!);
            hero.CharacterSkills.UpdateSkills(skills);
            var enemies = Enumerable.Range(0, 3).Select(_ => kit.Enemy(EnemyHp, 14, 2)).ToList();
            kit.Fight([hero], enemies);
            total += enemies.Sum(e => EnemyHp - BattleKit.Value(e, StatIdEnum.CURRENT_HP));
        }
        return total / Battles;
    }

    /// <summary>The skill's class and, for attack-triggered kinds, the hits it answers.</summary>
    private static string Kind(SkillConfigBase config) =>
        config.Skill is AttackBase { TriggerList: { } triggers } attack
            ? attack.BaseType + ": " + string.Join(" | ", triggers.Select(t => $"{t.HitWeapon} {t.IsDodge} {t.IsCombo} {t.IsCounterAttack} {t.IsCritic}"))
            : config.Skill!.BaseType.ToString();

    /// <summary>What a skill's features act on: stats with their direction, weapons, effects.</summary>
    private static HashSet<string> Reach(SkillConfigBase config) =>
        SkillLibraryJson.AllFeatures(config).Select(f => f switch
        {
            FeaturesWithSkills s => s.ExecutionStatId + " " + s.ValueTypeEnum,
            FeatureWithTarget t => t.ExecutionStatId + " " + t.ValueTypeEnum,
            WeaponTrigger w => w.TriggeredWeapon.ToString(),
            EffectTrigger e => e.EffectId.ToString(),
            SkillTrigger t => f.BaseType + " " + t.SkillConfigBase?.SkillIdentity.SkillId,
            _ => f.BaseType.ToString(),
        }).ToHashSet();
}
