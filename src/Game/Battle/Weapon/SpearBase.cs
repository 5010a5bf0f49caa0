/*
 * Prepares a spear's lightning damage and, when the skill provides one, a feature for its target.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>A light spear; with MAGIC_SPEAR owned its shared feature goes to the target.</summary>
public sealed class SpearBase(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.SPEAR)
{
    private SkillBase? _magicSpearSkill;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        _magicSpearSkill = _attacker.CharacterSkills.GetSkill(SkillIdEnum.MAGIC_SPEAR);
        // A missing skill, a config of another type or an empty feature all end as null, and
        // nothing is added.
        if ((_magicSpearSkill?.Config as SharedFeatureConfig)?.SharedFeature is { } feature) targetFeatures.Add(feature);
        _baseDamage = Own(StatIdEnum.FINAL_LIGHTNING_DMG);
    }
}
