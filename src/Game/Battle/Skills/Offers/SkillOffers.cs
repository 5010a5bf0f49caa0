using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills.Library;

namespace Dayfarer.Game.Battle.Skills.Offers;

/// <summary>
/// The skills offered at a level-up. A normal offer draws tiers at random, each equally likely, and
/// gathers their skills the hero may take until there are enough or the tiers run out; it returns up
/// to the count asked, fewer when the library runs dry, and never loops.
/// </summary>
public static class SkillOffers
{
    public static List<SkillIdEnum> GetRandomNormalSkills(SkillLibrary library, IReadOnlyCollection<SkillIdEnum> owned, IRandomSource random, int count)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(owned);
        ArgumentNullException.ThrowIfNull(random);
        var candidates = new List<SkillIdEnum>();
        if (count <= 0) return candidates;
        var tiers = BattleGenerics.SkillTierList();
        while (candidates.Count < count && tiers.Count > 0)
        {
            var index = random.Range(0, tiers.Count);
            var tier = tiers[index];
            tiers.RemoveAt(index);
            foreach (var config in library.GetSkillByTierType(tier))
            {
                if (IsOffered(config, owned)) candidates.Add(config.SkillIdentity.SkillId);
            }
        }
        return FirstOfShuffled(candidates, random, count);
    }

    /// <summary>The upgrades of the owned skills that are not owned yet (two skills naming one upgrade give it twice).</summary>
    public static List<SkillIdEnum> GetRandomUpgradeSkills(IEnumerable<SkillBase> ownedSkills, IRandomSource random, int count)
    {
        ArgumentNullException.ThrowIfNull(ownedSkills);
        ArgumentNullException.ThrowIfNull(random);
        var skills = ownedSkills.ToList();
        var owned = skills.Select(static s => s.SkillId).ToHashSet();
        var upgrades = new List<SkillIdEnum>();
        foreach (var skill in skills)
        {
            var upgrade = skill.Config.SkillUpgradeId;
            if (upgrade != SkillIdEnum.BLANK && skill.Config.SkillTypeEnum != SkillTypeEnum.UPGRADE && !owned.Contains(upgrade)) upgrades.Add(upgrade);
        }
        return FirstOfShuffled(upgrades, random, Math.Max(count, 0));
    }

    /// <summary>An unowned skill; an upgrade only once the skill it names is owned.</summary>
    public static bool IsOffered(SkillConfigBase config, IReadOnlyCollection<SkillIdEnum> owned)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(owned);
        if (owned.Contains(config.SkillIdentity.SkillId)) return false;
        return config.SkillTypeEnum != SkillTypeEnum.UPGRADE || owned.Contains(config.SkillUpgradeId);
    }

    public static void Shuffle<T>(List<T> list, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static List<SkillIdEnum> FirstOfShuffled(List<SkillIdEnum> ids, IRandomSource random, int count)
    {
        Shuffle(ids, random);
        if (ids.Count > count) ids.RemoveRange(count, ids.Count - count);
        return ids;
    }
}
