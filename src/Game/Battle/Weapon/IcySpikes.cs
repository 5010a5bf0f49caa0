/*
 * Deals ice damage target by target, with a chance to kill a weak one instead. GiveDamage tries
 * KillWeakEnemy first and builds a hit only when that fails. Damage and freeze chance are fixed in
 * Initialize.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>Ice damage with a freeze chance; a target below 40 % hit points may be killed outright.</summary>
public sealed class IcySpikes(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.ICY_SPIKES)
{
    public const float WeakThreshold = 0.4f;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        _baseDamage = Own(StatIdEnum.FINAL_ICE_DMG);
        targetFeatures.Add(EffectTrigger(EffectIdEnum.FREEZE, Own(StatIdEnum.FREEZE_CHANCE), flat: false));
    }

    public override void GiveDamage()
    {
        foreach (var target in _targets)
        {
            if (target is null) continue;
            if (!KillWeakEnemy(target)) LandHit(GetHitArgs(target));
            // An abandoned attack stops here, skipping the remaining targets and FinishAttack.
            if (Abandoned) return;
        }
        FinishAttack();
    }

    private bool KillWeakEnemy(CharacterBase target)
    {
        var stats = target.CharacterStats;
        // Strictly below: of 100 maximum, 39 qualifies and 40 does not. Only then is the chance
        // rolled.
        if (!(stats.ValueOf(StatIdEnum.CURRENT_HP) < WeakThreshold * stats.ValueOf(StatIdEnum.MAX_HP))) return false;
        if (!Roll(Own(StatIdEnum.KILL_WEAK_ENEMY_CHANCE))) return false;
        target.CharacterHp.Death();
        return true;
    }
}
