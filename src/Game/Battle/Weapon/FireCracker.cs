/*
 * Sets up a stun instead of damage, replacing the targets chosen by the base setup according to
 * who throws it.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>No damage of its own; stuns every enemy, or the first player unit when an enemy throws it.</summary>
public sealed class FireCracker(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.FIRE_CRACKER)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        if (_attacker.GetIdentity().CharacterType == CharacterTypeEnum.ENEMY)
        {
            _targets.Clear();
            // Adds one entry even when no player unit or controller exists; that entry is then
            // null.
            _targets.Add(_attacker.BattleController?.GetPlayerUnits().FirstOrDefault());
        }
        else
        {
            _targets.Clear();
            // Without a controller the list stays empty.
            if (_attacker.BattleController is { } controller) _targets.AddRange(controller.GetEnemies());
        }
        _baseDamage = 0f;
        targetFeatures.Add(EffectTrigger(EffectIdEnum.STUN, 0f, flat: true));
    }
}
