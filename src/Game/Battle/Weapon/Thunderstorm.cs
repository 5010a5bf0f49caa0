/*
 * Prepares a storm in Initialize: the base setup, then all opponents as targets, then the damage.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>Strikes every living opponent.</summary>
public sealed class Thunderstorm(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.THUNDERSTORM)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Follows the base setup so that its choice of targets does not stand.
        TargetAllOpponents();
        _baseDamage = Own(StatIdEnum.FINAL_THUNDERSTORM_DMG);
    }
}
