/*
 * Gives flame weapons their damage and target features during Initialize; derived weapons choose
 * an id and may widen the targets afterwards.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>What the two flame weapons share: fire damage and a burn chance on the target.</summary>
public abstract class FlameBase(CharacterBase attacker, WeaponIdEnum configId) : TriggerBaseWeapon(attacker, configId)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        _baseDamage = Own(StatIdEnum.FINAL_FIRE_DMG);
        // Added ahead of the burn, and only when there is a shared feature to add.
        if (SharedFeature(SkillIdEnum.MULTIPLE_MASTERY_PLUS, SkillIdEnum.TRIPLE_BLASTS) is { } shared) targetFeatures.Add(shared);
        targetFeatures.Add(EffectTrigger(EffectIdEnum.BURN, Own(StatIdEnum.BURN_CHANCE), flat: false));
    }
}
