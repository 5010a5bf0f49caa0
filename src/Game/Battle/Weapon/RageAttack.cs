/*
 * Empties the attacker's rage and lands a series of equal hits on one opponent. StartFire aims
 * through the base class, which has GetHitArgs work out the first hit and the hit count. Repeat
 * then copies that result for the later rounds.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>Spends all rage on 1 + RAGE_COMBO hits of identical damage; no critical, counter or life steal.</summary>
public sealed class RageAttack(CharacterBase attacker) : MultiHitWeapon(attacker, WeaponIdEnum.RAGE)
{
    public override void StartFire()
    {
        _currentAttack = 0;
        // Happens before aiming, so the rage is gone even when no opponent is left.
        _attacker.CharacterStats.Require(StatIdEnum.CURRENT_RAGE).SetValue(0f);
        _baseDamage = Own(StatIdEnum.RAGE_DMG);
        FireAtFirstOpponent();
    }

    public override HitArgs GetHitArgs(CharacterBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Modifiers.Clear();
        Modifiers.Add(Modifier(_attacker, StatIdEnum.RAGE_DMG_INCREASE));
        Modifiers.Add(Modifier(target, StatIdEnum.RAGE_DMG_REDUCTION));
        AddGenericModifiers(target, Modifiers);
        var elemental = ElementalEffect(target);
        elemental.AddTo(Modifiers);
        var damage = Fold(_baseDamage);
        // Set here because Fire reads it right after; the cast drops fractions, and 2 means three
        // hits.
        _attackCount = (int)Own(StatIdEnum.RAGE_COMBO);
        var hit = NewHit(target, damage);
        // A copy, so clearing Modifiers later cannot change the terms that the repeats share.
        hit.ValueModifiers = Modifiers.ToArray();
        hit.ElementalAdvantage = elemental.ElementalAdvantage;
        hit.ElementalType = elemental.ElementalType;
        return hit;
    }

    /// <summary>Every further hit repeats the first one's damage.</summary>
    protected override HitArgs? NextHit(HitArgs? previous) => Repeat(previous!);

    /// <summary>
    /// Folds nothing again, so stat changes between hits do not alter the damage.
    /// </summary>
    private HitArgs Repeat(HitArgs previous)
    {
        var hit = NewHit(previous.Target, previous.Damage);
        hit.ValueModifiers = previous.ValueModifiers;
        hit.IsCombo = true;
        hit.ElementalAdvantage = previous.ElementalAdvantage;
        hit.ElementalType = previous.ElementalType;
        return hit;
    }
}
