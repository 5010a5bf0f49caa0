/*
 * Checks a loaded skill library for broken references and missing entries and returns the findings
 * as texts; an empty list means that none was found. Validate looks at the ids first, then at each
 * skill, then at the fallback entries and colours of the maps. ValidateSkill hands upgrade links
 * and features to their own methods, together with a local function that puts the skill id before
 * each message. The helpers add to one shared list instead of throwing on a finding, so one bad
 * skill does not hide the next.
 */
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Battle.Skills.Library;

/// <summary>Checks the skill library against the rest of the battle content and reports every problem at once.</summary>
public static class SkillLibraryValidator
{
    public static IReadOnlyList<string> Validate(SkillLibrary library, BattleContent content)
    {
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(content);
        var problems = new List<string>();
        ValidateIds(library, problems);
        foreach (var config in library.Skills) ValidateSkill(config, library, content, problems);
        // GetTierArgs falls back to this entry through the indexer, so without it a tier that has
        // no entry would throw.
        if (!library.TierMap.ContainsKey(SkillTierTypeEnum.COMMON)) problems.Add("Skill library: the tier map has no COMMON entry.");
        // GetRaiseCount reads this entry on each call, even for an id with its own count.
        if (!library.TriggerSkillRaiseCountMap.ContainsKey(SkillIdEnum.BLANK)) problems.Add("Skill library: the raise-count map has no BLANK entry.");
        foreach (var (tier, args) in library.TierMap)
        {
            if (!Dayfarer.Engine.Rendering.RgbaColor.TryParseHex(args.InfoColor, out _)) problems.Add($"Skill library: tier {tier} has an unreadable colour '{args.InfoColor}'.");
        }
        return problems;
    }

    private static void ValidateIds(SkillLibrary library, List<string> problems)
    {
        var seen = new HashSet<SkillIdEnum>();
        foreach (var config in library.Skills)
        {
            // Add returns false for an id already seen. GetSkillConfigById returns the first
            // match, so a later duplicate could not be reached by that id.
            if (!seen.Add(config.SkillIdentity.SkillId)) problems.Add($"Skill library: {config.SkillIdentity.SkillId} is listed twice.");
        }
        foreach (var id in Enum.GetValues<SkillIdEnum>())
        {
            // Each id of the enumeration except BLANK needs an entry, so adding an id means adding
            // a skill.
            if (id != SkillIdEnum.BLANK && !seen.Contains(id)) problems.Add($"Skill library: {id} has no entry.");
        }
        if (seen.Contains(SkillIdEnum.BLANK)) problems.Add("Skill library: an entry has the id BLANK.");
    }

    private static void ValidateSkill(SkillConfigBase config, SkillLibrary library, BattleContent content, List<string> problems)
    {
        var id = config.SkillIdentity.SkillId;
        void Problem(string text) => problems.Add($"Skill {id}: {text}");
        if (string.IsNullOrWhiteSpace(config.SkillIdentity.Id)) Problem("has no identity id.");
        if (string.IsNullOrWhiteSpace(config.SkillIdentity.DisplayName) || string.IsNullOrWhiteSpace(config.SkillIdentity.Description)) Problem("needs a display name and a description.");
        if (config.TierType == SkillTierTypeEnum.BLANK) Problem("has no tier.");
        if (config.ExecutionType == ExecutionTypeEnum.BLANK) Problem("has no execution type.");
        // Several checks below read the prototype, so without one the rest is left out, upgrade
        // link included.
        if (config.Skill is not { } skill)
        {
            Problem("has no prototype.");
            return;
        }
        if (SkillKindFactory.RequiredConfig(skill.BaseType) is { } needed && !needed.IsInstanceOfType(config))
            Problem($"a {skill.BaseType} needs a {needed.Name}, not a {config.GetType().Name}.");
        // The or joins the two class patterns before && applies, so the cast to AttackBase is
        // reached only for these two kinds. A null list and an empty one are both reported.
        if (skill is TargetBasedAttackBase or RestoreRage && ((AttackBase)skill).TriggerList is not { Count: > 0 })
            Problem($"a {skill.BaseType} needs a trigger list.");
        if (config is DoubleTurnSkillConfig turn && !HasStat(content, turn.StatId)) Problem($"holds the unknown stat {turn.StatId}.");
        ValidateUpgrade(config, library, Problem);
        foreach (var feature in SkillLibraryJson.AllFeatures(config)) ValidateFeature(feature, content, Problem);
    }

    private static void ValidateUpgrade(SkillConfigBase config, SkillLibrary library, Action<string> problem)
    {
        // null covers both no link and an unknown id; an upgrade may have neither, while a normal
        // skill may leave the link BLANK.
        var linked = config.SkillUpgradeId == SkillIdEnum.BLANK ? null : library.GetSkillConfigById(config.SkillUpgradeId);
        switch (config.SkillTypeEnum)
        {
            // The link must hold both ways: if A upgrades B, then B must be NORMAL and name A as
            // its upgrade.
            case SkillTypeEnum.UPGRADE:
                if (linked is not { SkillTypeEnum: SkillTypeEnum.NORMAL }) problem($"upgrades {config.SkillUpgradeId}, which is no normal skill of the library.");
                else if (linked.SkillUpgradeId != config.SkillIdentity.SkillId) problem($"upgrades {linked.SkillIdentity.SkillId}, which names {linked.SkillUpgradeId} as its upgrade.");
                break;
            case SkillTypeEnum.NORMAL:
                if (config.SkillUpgradeId != SkillIdEnum.BLANK && linked is not { SkillTypeEnum: SkillTypeEnum.UPGRADE })
                    problem($"names {config.SkillUpgradeId} as its upgrade, which is no upgrade of the library.");
                break;
            default:
                problem("is neither NORMAL nor UPGRADE.");
                break;
        }
    }

    private static void ValidateFeature(FeatureBase feature, BattleContent content, Action<string> problem)
    {
        if (feature.ExecutionType == ExecutionTypeEnum.BLANK) problem($"a {feature.BaseType} feature has no execution type.");
        void Stat(StatIdEnum stat, bool required)
        {
            // BLANK is a problem only where the stat is required; another value must exist in the
            // stat library even where the stat is optional.
            if (stat == StatIdEnum.BLANK ? required : !HasStat(content, stat)) problem($"a {feature.BaseType} feature reads the unknown stat {stat}.");
        }
        switch (feature)
        {
            case FeaturesWithDepended depended:
                Stat(depended.ExecutionStatId, true);
                Stat(depended.DependedStatId, true);
                Stat(depended.PercentageIncreaseStatId, false);
                Stat(depended.ChangeStatId, false);
                break;
            case FeaturesWithSkills withSkills:
                Stat(withSkills.ExecutionStatId, true);
                Stat(withSkills.ChangeStatId, false);
                break;
            case FeatureWithTarget target:
                Stat(target.ExecutionStatId, true);
                Stat(target.DependedStatId, true);
                break;
            case WeaponTrigger weapon:
                Stat(weapon.CountIncreaser, false);
                // The three excluded ids are tested before the library is asked, so they are
                // reported even if it holds such weapons.
                if (weapon.TriggeredWeapon is WeaponIdEnum.BLANK or WeaponIdEnum.BASIC or WeaponIdEnum.RAGE || content.WeaponLibrary.GetWeapon(weapon.TriggeredWeapon) is null)
                    problem($"fires {weapon.TriggeredWeapon}, which is no trigger weapon of the library.");
                break;
            case EffectTrigger effect when effect.EffectId == EffectIdEnum.BLANK:
                problem("an effect feature attaches no effect.");
                break;
            // LinkSkillTriggers replaces the placeholder by the library's config for the id, or by
            // null if there is none, so an unknown skill arrives here as null.
            case SkillTrigger { SkillConfigBase: null }:
                problem($"a {feature.BaseType} feature names no skill of the library.");
                break;
        }
    }

    private static bool HasStat(BattleContent content, StatIdEnum stat) => stat != StatIdEnum.BLANK && content.StatLibrary.GetStat(stat) is not null;
}
