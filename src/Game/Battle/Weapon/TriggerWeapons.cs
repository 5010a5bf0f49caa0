/*
 * Defines the weapons that skills fire, which differ in base damage, targets and the features they
 * hand out. Except for the bolt, a weapon prepares itself in Initialize: the base call stores the
 * attacker, empties the feature lists and picks the first living opponent, so features and other
 * targets must be set after it. FireOnComplete then lands the hits through GiveDamage, which
 * reports completion, and only afterwards uses the attacker's and the targets' features. The bolt
 * prepares in StartFire instead and builds its hits one at a time through NextHit.
 */
using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>A dagger (every dagger id fires it); the owner's dagger skills add their features unless it is smelly.</summary>
public sealed class DaggerBase(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.DAGGER)
{
    /// <summary>
    /// Holds for one firing; Initialize works it out again from the skills the attacker owns at
    /// that moment.
    /// </summary>
    private bool _isSmellDagger;

    public bool IsSmellDagger => _isSmellDagger;

    /// <summary>
    /// Puts the elemental term after the skill terms in the modifier list that SkillHit folds over
    /// the base damage.
    /// </summary>
    protected override bool ElementalLast => true;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Must be known before AddDaggerEffects, which adds nothing to a smelly dagger.
        _isSmellDagger = Owns(SkillIdEnum.SMELLY_DAGGER) || Owns(SkillIdEnum.SMELLY_DAGGER_PLUS);
        AddDaggerEffects();
        _baseDamage = Own(StatIdEnum.FINAL_DAGGER_DMG);
    }

    /// <summary>
    /// Each pair yields at most one feature, the PLUS skill winning, so a dagger carries up to
    /// three attacker features and one target feature.
    /// </summary>
    private void AddDaggerEffects()
    {
        if (_isSmellDagger) return;
        Add(attackerFeatures, SharedFeature(SkillIdEnum.HEALING_DAGGER_PLUS, SkillIdEnum.HEALING_DAGGER));
        Add(attackerFeatures, SharedFeature(SkillIdEnum.RAGE_DAGGER_PLUS, SkillIdEnum.RAGE_DAGGER));
        Add(attackerFeatures, SharedFeature(SkillIdEnum.BOLT_DAGGER__PLUS, SkillIdEnum.BOLT_DAGGER));
        Add(targetFeatures, SharedFeature(SkillIdEnum.POISON_DAGGER_PLUS, SkillIdEnum.POISON_DAGGER));
    }

    private static void Add(List<Features.FeatureBase> list, Features.FeatureBase? feature)
    {
        if (feature is not null) list.Add(feature);
    }
}

/// <summary>1 + BOLT_COMBO hits on one target, each worked out afresh; a super bolt folds in its damage bonus.</summary>
public sealed class BoltBase(CharacterBase attacker) : MultiHitWeapon(attacker, WeaponIdEnum.BOLT)
{
    private bool _isSuperBolt;

    public bool IsSuperBolt => _isSuperBolt;

    /// <summary>
    /// The super roll is made once per firing, so its hits share one base damage, while GetHitArgs
    /// reads the target's modifiers again for each.
    /// </summary>
    public override void StartFire()
    {
        // Without SUPER_BOLT the chance is not rolled at all.
        _isSuperBolt = _attacker.CharacterSkills.HasSkill(SkillIdEnum.SUPER_BOLT) && Roll(Own(StatIdEnum.SUPER_BOLT_CHANCE));
        _baseDamage = Own(StatIdEnum.FINAL_BOLT_DMG);
        if (_isSuperBolt)
            _baseDamage = BattleGenerics.GetFinalValue(_baseDamage, [Modifier(_attacker, StatIdEnum.SUPER_BOLT_DMG_INCREASE)]);
        _currentAttack = 0;
        // The cast drops the fraction: a BOLT_COMBO of 2.9 counts as 2.
        _attackCount = (int)Own(StatIdEnum.BOLT_COMBO);
        // Has to follow the base damage, from which the hit is worked out.
        _hitArgs = NextHit(null);
        Fire();
    }

    public override Hit.HitArgs GetHitArgs(CharacterBase target) => SkillHit(target, elementalLast: false);

    /// <summary>
    /// Ignores the previous hit; gives null when the list is empty or its first entry is missing,
    /// which is what SetTargetList leaves when no opponent lives.
    /// </summary>
    protected override Hit.HitArgs? NextHit(Hit.HitArgs? previous) =>
        _targets.Count > 0 && _targets[0] is { } target ? GetHitArgs(target) : null;
}

/// <summary>A light spear; with MAGIC_SPEAR owned its shared feature goes to the target.</summary>
public sealed class SpearBase(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.SPEAR)
{
    private SkillBase? _magicSpearSkill;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        _magicSpearSkill = _attacker.CharacterSkills.GetSkill(SkillIdEnum.MAGIC_SPEAR);
        // A missing skill, or a config of another type, adds no feature.
        if ((_magicSpearSkill?.Config as SharedFeatureConfig)?.SharedFeature is { } feature) targetFeatures.Add(feature);
        _baseDamage = Own(StatIdEnum.FINAL_LIGHTNING_DMG);
    }
}

/// <summary>What the two flame weapons share: fire damage and a burn chance on the target.</summary>
public abstract class FlameBase(CharacterBase attacker, WeaponIdEnum configId) : TriggerBaseWeapon(attacker, configId)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        _baseDamage = Own(StatIdEnum.FINAL_FIRE_DMG);
        if (SharedFeature(SkillIdEnum.MULTIPLE_MASTERY_PLUS, SkillIdEnum.TRIPLE_BLASTS) is { } shared) targetFeatures.Add(shared);
        // Comes after the shared feature, so each target gets that one first. Features are used
        // after the hits, so this burn cannot raise the damage of the hit that brings it.
        targetFeatures.Add(EffectTrigger(EffectIdEnum.BURN, Own(StatIdEnum.BURN_CHANCE), flat: false));
    }
}

/// <summary>
/// Keeps the single target the base call picks.
/// </summary>
public sealed class FlameStrike(CharacterBase attacker) : FlameBase(attacker, WeaponIdEnum.FLAME_STRIKE);

/// <summary>Burns every living opponent.</summary>
public sealed class FlameWave(CharacterBase attacker) : FlameBase(attacker, WeaponIdEnum.FLAME_WAVE)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Replaces the single target chosen by the base call, so it has to come after it.
        TargetAllOpponents();
    }
}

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

    /// <summary>
    /// A target killed outright gets no hit, so nothing is registered with the attacker's attack
    /// for it. Either outcome may leave the battle abandoned, hence the check after each target,
    /// which then skips FinishAttack too.
    /// </summary>
    public override void GiveDamage()
    {
        foreach (var target in _targets)
        {
            if (target is null) continue;
            if (!KillWeakEnemy(target)) LandHit(GetHitArgs(target));
            if (Abandoned) return;
        }
        FinishAttack();
    }

    private bool KillWeakEnemy(CharacterBase target)
    {
        var stats = target.CharacterStats;
        // Strictly below: with 200 maximum hit points, 80 does not qualify and 79 does. The chance
        // is rolled only for a target that weak.
        if (!(stats.ValueOf(StatIdEnum.CURRENT_HP) < WeakThreshold * stats.ValueOf(StatIdEnum.MAX_HP))) return false;
        if (!Roll(Own(StatIdEnum.KILL_WEAK_ENEMY_CHANCE))) return false;
        target.CharacterHp.Death();
        return true;
    }
}

/// <summary>A sword wave; SUPER_SWORD_CHI folds in its damage bonus and shows the larger form.</summary>
public sealed class SwordChi(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.SWORD_CHI)
{
    private SkillBase? _superSwordChiSkill;

    public bool IsSuperSwordChi => _superSwordChiSkill is not null;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Looked up on each Initialize and read through IsSuperSwordChi below, so it must be set
        // before the damage is raised.
        _superSwordChiSkill = _attacker.CharacterSkills.GetSkill(SkillIdEnum.SUPER_SWORD_CHI);
        _baseDamage = Own(StatIdEnum.FINAL_SWORD_CHI_DMG);
        if (IsSuperSwordChi)
            _baseDamage = BattleGenerics.GetFinalValue(_baseDamage, [Modifier(_attacker, StatIdEnum.SUPER_SWORD_CHI_DMG_INCREASE)]);
    }
}

/// <summary>No damage of its own; stuns every enemy, or the first player unit when an enemy throws it.</summary>
public sealed class FireCracker(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.FIRE_CRACKER)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        if (_attacker.GetIdentity().CharacterType == CharacterTypeEnum.ENEMY)
        {
            _targets.Clear();
            // With no battle or no player unit this adds a null entry, which the damage and
            // feature loops skip.
            _targets.Add(_attacker.BattleController?.GetPlayerUnits().FirstOrDefault());
        }
        else
        {
            _targets.Clear();
            if (_attacker.BattleController is { } controller) _targets.AddRange(controller.GetEnemies());
        }
        // Zero also makes the flat bonus of an elemental advantage zero; the hits are still landed
        // and reported.
        _baseDamage = 0f;
        // The chance is not read from a stat, unlike those of burn and freeze.
        targetFeatures.Add(EffectTrigger(EffectIdEnum.STUN, 0f, flat: true));
    }
}

/// <summary>Strikes every living opponent.</summary>
public sealed class Thunderstorm(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.THUNDERSTORM)
{
    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Without a battle controller the list stays empty: no hit lands, but completion is still
        // reported.
        TargetAllOpponents();
        _baseDamage = Own(StatIdEnum.FINAL_THUNDERSTORM_DMG);
    }
}
