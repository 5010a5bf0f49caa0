/*
 * Loads the shipped skill library and compares each skill of type UPGRADE with the skill its
 * SkillUpgradeId names. Compare pairs the features of both configs by position, adds the numbers
 * particular to some config types, and returns the names of the weaker places with a count of the
 * stronger ones. The test collects the upgrades that break the rule and asserts once at the end,
 * so a single run reports them together.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Library;

namespace Dayfarer.Game.Tests.Battle.Skills;

/// <summary>Every upgrade of the shipped library does what its base does, at least as strongly and somewhere more.</summary>
public class UpgradeStrengthTests
{
    [Fact]
    public void Every_upgrade_is_stronger_than_its_base()
    {
        var library = BattleKit.LoadShipped().SkillLibrary;
        var failures = new List<string>();
        foreach (var upgrade in library.Skills.Where(c => c.SkillTypeEnum == SkillTypeEnum.UPGRADE))
        {
            var baseConfig = library.GetSkillConfigById(upgrade.SkillUpgradeId)!;
            var (weaker, stronger) = Compare(baseConfig, upgrade);
            // Equal numbers are allowed, but an upgrade that is equal throughout fails too,
            // because stronger stays 0.
            if (weaker.Count > 0 || stronger == 0)
                failures.Add($"{upgrade.SkillIdentity.SkillId}: weaker in [{string.Join(", ", weaker)}], stronger in {stronger} places");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static (List<string> Weaker, int Stronger) Compare(SkillConfigBase b, SkillConfigBase u)
    {
        var weaker = new List<string>();
        var stronger = 0;
        // Takes larger as better. For a number where smaller is better the caller negates both
        // sides: a count going from 3 to 2 is passed as -3 and -2 and scores as stronger.
        void Higher(string what, float baseValue, float upgradeValue)
        {
            if (upgradeValue < baseValue) weaker.Add(what);
            else if (upgradeValue > baseValue) stronger++;
        }
        var bf = SkillLibraryJson.AllFeatures(b).ToList();
        var uf = SkillLibraryJson.AllFeatures(u).ToList();
        if (bf.Count != uf.Count) weaker.Add("feature count");
        for (var i = 0; i < Math.Min(bf.Count, uf.Count); i++)
        {
            // Values of features that differ in class or target cannot be compared fairly, so a
            // mismatch counts as weaker even when the numbers rise.
            if (bf[i].GetType() != uf[i].GetType() || Target(bf[i]) != Target(uf[i])) weaker.Add($"feature {i} differs in kind");
            Higher($"feature {i} value", bf[i].InitialValue, uf[i].InitialValue);
            Higher($"feature {i} chance", bf[i].InitialChance, uf[i].InitialChance);
        }
        // Config types without a case here are judged on their features alone.
        switch (b, u)
        {
            case (DoubleTurnSkillConfig x, DoubleTurnSkillConfig y):
                Higher("turns held", x.MaxCount, y.MaxCount);
                break;
            case (ThunderboltConfig x, ThunderboltConfig y):
                Higher("first turn", -x.MaxCount, -y.MaxCount);
                Higher("every turn", x.PerRound ? 1 : 0, y.PerRound ? 1 : 0);
                break;
            case (CounterConfig x, CounterConfig y):
                Higher("count", -x.MaxCount, -y.MaxCount);
                break;
            case (RoundHpTracker x, RoundHpTracker y):
                Higher("limit", x.HpLimitPercentage, y.HpLimitPercentage);
                Higher("rounds", x.LastRoundCount, y.LastRoundCount);
                break;
            case (HpTrackingConfig x, HpTrackingConfig y):
                Higher("limit", x.HpLimitPercentage, y.HpLimitPercentage);
                break;
            case (ShrinkSpellConfig x, ShrinkSpellConfig y):
                Higher("chance", x.ShrinkChance, y.ShrinkChance);
                break;
        }
        return (weaker, stronger);
    }

    /// <summary>
    /// Names what a feature acts on, so that two features of one class but with different stats,
    /// weapons or effects are not taken for the same kind.
    /// </summary>
    private static string Target(FeatureBase feature) => feature switch
    {
        FeaturesWithSkills s => s.ExecutionStatId.ToString() + s.ValueTypeEnum,
        WeaponTrigger w => w.TriggeredWeapon.ToString(),
        EffectTrigger e => e.EffectId.ToString(),
        _ => feature.BaseType.ToString(),
    };
}
