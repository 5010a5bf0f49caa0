/*
 * Fires a series of bolts at the first entry of the target list. StartFire settles the super roll
 * and base damage once, builds the first hit and hands over to the base loop. That loop calls
 * NextHit for each further bolt.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>1 + BOLT_COMBO hits on one target, each worked out afresh; a super bolt folds in its damage bonus.</summary>
public sealed class BoltBase(CharacterBase attacker) : MultiHitWeapon(attacker, WeaponIdEnum.BOLT)
{
    private bool _isSuperBolt;

    public bool IsSuperBolt => _isSuperBolt;

    public override void StartFire()
    {
        // Without the skill no roll is made.
        _isSuperBolt = _attacker.CharacterSkills.HasSkill(SkillIdEnum.SUPER_BOLT) && Roll(Own(StatIdEnum.SUPER_BOLT_CHANCE));
        _baseDamage = Own(StatIdEnum.FINAL_BOLT_DMG);
        if (_isSuperBolt)
            _baseDamage = BattleGenerics.GetFinalValue(_baseDamage, [Modifier(_attacker, StatIdEnum.SUPER_BOLT_DMG_INCREASE)]);
        _currentAttack = 0;
        // The cast drops fractions: 2.9 gives two further bolts, three in all.
        _attackCount = (int)Own(StatIdEnum.BOLT_COMBO);
        // Built here because Fire asks NextHit only from the second round on.
        _hitArgs = NextHit(null);
        Fire();
    }

    public override Hit.HitArgs GetHitArgs(CharacterBase target) => SkillHit(target, elementalLast: false);

    /// <summary>
    /// Ignores the previous hit; a missing target gives null, so the round lands nothing but still
    /// counts.
    /// </summary>
    protected override Hit.HitArgs? NextHit(Hit.HitArgs? previous) =>
        _targets.Count > 0 && _targets[0] is { } target ? GetHitArgs(target) : null;
}
