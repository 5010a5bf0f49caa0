/*
 * Turns one attack into a chain of hits. StartFire aims through the base class, which calls
 * GetHitArgs for the first hit and then loops in Fire. GetHitArgs makes the rolls and also sets
 * _attackCount, so it must run before Fire reads that count. Later hits come from FollowUp, which
 * rolls nothing and works from the hit before. CounterAttack borrows GetHitArgs for its rolls,
 * then overwrites damage, terms and count before firing.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>
/// The standing attack: a first hit with dodge, critical, counter, life steal and combo rolls, then the
/// combo's follow-up hits. A counter is one hit on a weapon object of its own and is never countered.
/// </summary>
public sealed class BasicAttack(CharacterBase attacker) : MultiHitWeapon(attacker, WeaponIdEnum.BASIC)
{
    /// <summary>
    /// Result of the latest combo roll, false after a dodge; Fire goes by _attackCount instead.
    /// </summary>
    private bool _canDoCombo;
    /// <summary>
    /// Set by CounterAttack and cleared by StartFire; it decides whether FinishAttack reports to
    /// the attacker.
    /// </summary>
    private bool _isCounterAttack;

    public bool CanDoCombo => _canDoCombo;

    /// <summary>
    /// Reads no stats: damage is taken in StartFire, so it reflects the attacker at the moment of
    /// firing.
    /// </summary>
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        _attacker = attacker;
        triggerSkillId = triggerSkill;
    }

    public override void StartFire()
    {
        _currentAttack = 0;
        _isCounterAttack = false;
        _baseDamage = Own(StatIdEnum.CURRENT_ATK);
        FireAtFirstOpponent();
    }

    public override HitArgs GetHitArgs(CharacterBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The list is reused for each first hit, so terms left from an earlier one must go before
        // folding.
        Modifiers.Clear();
        var elemental = ElementalEffect(target);
        elemental.AddTo(Modifiers);
        // All three rolls precede the dodge branch, so a dodged hit still carries its critical and
        // counter results.
        var dodge = Roll(Stat(target, StatIdEnum.DODGE_CHANCE), -Own(StatIdEnum.IGNORE_DODGE_CHANCE));
        var critical = Roll(Own(StatIdEnum.CRIT_CHANCE), Own(StatIdEnum.BASIC_CRIT_CHANCE), -Stat(target, StatIdEnum.IGNORE_CRIT_CHANCE));
        var counter = Roll(Stat(target, StatIdEnum.COUNTER_CHANCE), -Own(StatIdEnum.IGNORE_COUNTER_CHANCE));
        var damage = 0f;
        var lifeSteal = 0f;
        if (dodge)
        {
            // With a count of zero Fire stops after this hit, so a dodge ends the combo before it
            // starts.
            _attackCount = 0;
            _canDoCombo = false;
        }
        else
        {
            Modifiers.Add(Modifier(_attacker, StatIdEnum.BASIC_ATTACK_DMG_INCREASE));
            if (critical)
            {
                // A critical replaces the base damage rather than scaling it; CounterAttack relies
                // on this when it reads _baseDamage afterwards.
                _baseDamage = Own(StatIdEnum.CRIT_DMG);
                Modifiers.Add(Modifier(_attacker, StatIdEnum.CRIT_DMG_INCREASE));
            }
            AddGenericModifiers(target, Modifiers);
            damage = Fold(_baseDamage);
            lifeSteal = CalculateLifeSteal(target);
            _canDoCombo = Roll(Own(StatIdEnum.COMBO_CHANCE), -Stat(target, StatIdEnum.IGNORE_COMBO_CHANCE));
            // Counts only the follow-ups: a value of 2 gives three hits, unless the action is cut
            // short.
            _attackCount = _canDoCombo ? BattleGenerics.WholeCount(Own(StatIdEnum.COMBO_COUNT), 1) : 0;
        }

        var hit = NewHit(target, damage);
        // Copied to an array because the next Clear would otherwise empty the terms this hit
        // holds.
        hit.ValueModifiers = Modifiers.ToArray();
        hit.IsDodge = dodge;
        hit.IsCritic = critical;
        hit.CanDoCounterAttack = counter;
        hit.ElementalAdvantage = elemental.ElementalAdvantage;
        hit.ElementalType = elemental.ElementalType;
        hit.LifeStealValue = lifeSteal;
        return hit;
    }

    /// <summary>Follow-ups compound from the hit before.</summary>
    protected override HitArgs? NextHit(HitArgs? previous) => FollowUp(previous!);

    public override void FinishAttack()
    {
        // A counter ends without telling the attacker that a weapon is complete.
        if (!_isCounterAttack) _attacker.OnWeaponComplete(this);
    }

    /// <summary>Strikes back once at the character that hit this one.</summary>
    public void CounterAttack(CharacterBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var info = new List<ValueModifier>(8) { Modifier(target, StatIdEnum.COUNTER_DMG_REDUCTION) };
        AddGenericModifiers(target, info);
        // Must be set before GetHitArgs, which keeps it or, on a critical, swaps in CRIT_DMG.
        _baseDamage = Own(StatIdEnum.FINAL_COUNTER_DMG);
        var hit = GetHitArgs(target);
        // Replaces the folded damage with the base alone, never below zero.
        hit.Damage = MathF.Max(_baseDamage, 0f);
        hit.ValueModifiers = info;
        hit.IsCounterAttack = true;
        hit.CanDoCounterAttack = false;
        _hitArgs = hit;
        _isCounterAttack = true;
        _currentAttack = 0;
        // GetHitArgs may have rolled a combo; zero holds the counter to one hit.
        _attackCount = 0;
        Fire();
    }

    private HitArgs FollowUp(HitArgs previous)
    {
        // The combo terms fold the previous damage and lead the hit's terms, followed by the previous hit's.
        var inherited = previous.ValueModifiers;
        var terms = new ValueModifier[inherited.Count + 2];
        terms[0] = Modifier(_attacker, StatIdEnum.COMBO_DMG_INCREASE);
        terms[1] = Modifier(previous.Target, StatIdEnum.COMBO_DMG_REDUCTION);
        // Folds just the two combo terms, since the previous damage already includes the inherited
        // ones. Three terms on the first hit become five on the second and seven on the third.
        var damage = BattleGenerics.GetFinalValue(previous.Damage, terms.AsSpan(0, 2));
        for (var i = 0; i < inherited.Count; i++) terms[i + 2] = inherited[i];
        var hit = NewHit(previous.Target, damage);
        hit.ValueModifiers = terms;
        hit.IsCombo = true;
        hit.ElementalAdvantage = previous.ElementalAdvantage;
        hit.ElementalType = previous.ElementalType;
        return hit;
    }

    /// <summary>
    /// Heals the attacker at once, while the hit is still being built, by a share of the target's
    /// current hit points rather than of the damage.
    /// </summary>
    private float CalculateLifeSteal(CharacterBase target)
    {
        if (!Roll(Own(StatIdEnum.LIFESTEAL_CHANCE))) return 0f;
        var amount = BattleGenerics.GetPercentage(Stat(target, StatIdEnum.CURRENT_HP), Own(StatIdEnum.LIFESTEAL));
        _attacker.CharacterStats.Require(StatIdEnum.CURRENT_HP).IncreaseValue(amount);
        return amount;
    }
}
