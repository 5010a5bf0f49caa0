/*
 * Prepares a dagger's damage and side effects when it is initialized. Initialize settles the
 * smelly state, then AddDaggerEffects fills the feature lists by it. The damage is read either
 * way.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>A dagger (every dagger id fires it); the owner's dagger skills add their features unless it is smelly.</summary>
public sealed class DaggerBase(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.DAGGER)
{
    private bool _isSmellDagger;

    public bool IsSmellDagger => _isSmellDagger;

    protected override bool ElementalLast => true;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Must precede AddDaggerEffects, which reads this flag; either skill is enough to set it.
        _isSmellDagger = Owns(SkillIdEnum.SMELLY_DAGGER) || Owns(SkillIdEnum.SMELLY_DAGGER_PLUS);
        AddDaggerEffects();
        _baseDamage = Own(StatIdEnum.FINAL_DAGGER_DMG);
    }

    /// <summary>
    /// Healing, rage and bolt features go to the attacker's list, poison to the target's; a smelly
    /// dagger leaves here with none of them added.
    /// </summary>
    private void AddDaggerEffects()
    {
        if (_isSmellDagger) return;
        Add(attackerFeatures, SharedFeature(SkillIdEnum.HEALING_DAGGER_PLUS, SkillIdEnum.HEALING_DAGGER));
        Add(attackerFeatures, SharedFeature(SkillIdEnum.RAGE_DAGGER_PLUS, SkillIdEnum.RAGE_DAGGER));
        Add(attackerFeatures, SharedFeature(SkillIdEnum.BOLT_DAGGER__PLUS, SkillIdEnum.BOLT_DAGGER));
        Add(targetFeatures, SharedFeature(SkillIdEnum.POISON_DAGGER_PLUS, SkillIdEnum.POISON_DAGGER));
    }

    /// <summary>
    /// Skips a null, so a dagger skill that yields no feature leaves no hole in the list.
    /// </summary>
    private static void Add(List<Features.FeatureBase> list, Features.FeatureBase? feature)
    {
        if (feature is not null) list.Add(feature);
    }
}
