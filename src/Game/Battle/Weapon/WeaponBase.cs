using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>
/// Turns one firing into hits: chooses targets, works out each hit from attacker and target stats,
/// lands it on the target, reports it to the attacker's attack event, then reports completion.
/// </summary>
public abstract class WeaponBase
{
    protected readonly List<CharacterBase?> _targets = [];
    protected CharacterBase _attacker;
    protected SkillIdEnum triggerSkillId;
    protected float _baseDamage;
    private readonly WeaponIdEnum _ownId;

    protected WeaponBase(CharacterBase attacker, WeaponIdEnum configId)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        _attacker = attacker;
        _ownId = configId;
        WeaponConfig = attacker.Environment.Content.WeaponLibrary.GetWeapon(configId);
    }

    /// <summary>
    /// Scratch list for building a hit's modifiers, shared by the battle's weapons (a hit is built in
    /// one go and copied into the hit); each hit gets its own copy.
    /// </summary>
    protected List<ValueModifier> Modifiers => _attacker.Environment.ModifierScratch;

    public WeaponConfigBase? WeaponConfig { get; }

    /// <summary>The id the hit's records, the attack event and the visuals see.</summary>
    public WeaponIdEnum WeaponId => WeaponConfig?.WeaponIdentity.WeaponId ?? _ownId;

    public CharacterBase Attacker => _attacker;

    public SkillIdEnum TriggerSkillId => triggerSkillId;

    public float BaseDamage => _baseDamage;

    public IReadOnlyList<CharacterBase?> Targets => _targets;

    protected IRandomSource Random => _attacker.Environment.Random;

    protected BattleController Controller => _attacker.BattleController!;

    protected bool Abandoned => _attacker.BattleController is { IsAbandoned: true };

    /// <summary>Every landed hit writes records, so no action lands more hits than its record limit.</summary>
    protected int MostHitsPerAction => _attacker.Environment.Content.BattleConfig.MaxRecordsPerAction;

    public virtual ElementalEffect ElementalEffect(CharacterBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var attackerElement = _attacker.GetIdentity().ElementalTypeEnum;
        var defenderElement = target.GetIdentity().ElementalTypeEnum;
        if (attackerElement == ElementalTypeEnum.BLANK || defenderElement == ElementalTypeEnum.BLANK)
            return new ElementalEffect(ElementalEffectTypeEnum.BLANK, ElementalTypeEnum.BLANK, null);
        var effect = _attacker.Environment.Content.ElementConfigs.GetEffect(attackerElement, defenderElement);
        return effect switch
        {
            ElementalEffectTypeEnum.WEAK => new ElementalEffect(effect, defenderElement,
                new ValueModifier(Stat(target, StatIdEnum.CURRENT_DEF), StatModifierTypeEnum.FLAT, ValueTypeEnum.DECREASE)),
            ElementalEffectTypeEnum.ADVANTAGE => new ElementalEffect(effect, attackerElement,
                new ValueModifier(_baseDamage, StatModifierTypeEnum.FLAT, ValueTypeEnum.INCREASE)),
            _ => new ElementalEffect(effect, ElementalTypeEnum.BLANK, null),
        };
    }

    /// <summary>Each target in turn (a missing one is skipped): land the hit, report it; then finish.</summary>
    public virtual void GiveDamage()
    {
        foreach (var target in _targets)
        {
            if (target is null) continue;
            LandHit(GetHitArgs(target));
            if (Abandoned) return;
        }
        FinishAttack();
    }

    public virtual void FinishAttack() => _attacker.OnWeaponComplete(this);

    public virtual void Fire() => FireOnComplete();

    public virtual void FireOnComplete() => GiveDamage();

    public virtual HitArgs GetHitArgs(CharacterBase target) => NewHit(target, _baseDamage);

    /// <summary>The first living opponent, or a missing entry when there is none.</summary>
    public virtual void SetTargetList()
    {
        _targets.Clear();
        _targets.Add(_attacker.BattleController?.FirstLivingOpponent(_attacker));
    }

    public virtual void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        _attacker = attacker;
        triggerSkillId = triggerSkill;
        SetTargetList();
    }

    public virtual void StartFire() => Fire();

    /// <summary>The target's reductions and defence, then the attacker's bonuses against its state and bosses.</summary>
    public List<ValueModifier> GenericModifiers(CharacterBase target)
    {
        var list = new List<ValueModifier>(7);
        AddGenericModifiers(target, list);
        return list;
    }

    protected void AddGenericModifiers(CharacterBase target, List<ValueModifier> into)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(into);
        into.Add(Modifier(target, StatIdEnum.ENEMY_ATTACK_REDUCTION));
        into.Add(Modifier(target, StatIdEnum.GLOBAL_DMG_REDUCTION));
        into.Add(Modifier(target, StatIdEnum.CURRENT_DEF));
        var effects = target.CharacterEffects;
        if (effects.GetEffectCount(EffectIdEnum.BURN) > 0) into.Add(Modifier(_attacker, StatIdEnum.DMG_TO_BURNING_TARGETS));
        if (effects.GetEffectCount(EffectIdEnum.POISON) > 0) into.Add(Modifier(_attacker, StatIdEnum.DMG_TO_POISONED_TARGETS));
        if (effects.GetEffectCount(EffectIdEnum.FREEZE) > 0) into.Add(Modifier(_attacker, StatIdEnum.DMG_TO_FROZEN_TARGETS));
        if (target.GetIdentity() is EnemyIdentity { CharacterType: CharacterTypeEnum.ENEMY, EnemyType: EnemyTypeEnum.BOSS })
            into.Add(Modifier(_attacker, StatIdEnum.DMG_TO_BOSS));
    }

    /// <summary>
    /// A skill weapon's hit: generic, elemental and skill terms (the elemental ones last for the
    /// dagger); never dodged, countered or critical.
    /// </summary>
    protected HitArgs SkillHit(CharacterBase target, bool elementalLast)
    {
        ArgumentNullException.ThrowIfNull(target);
        Modifiers.Clear();
        AddGenericModifiers(target, Modifiers);
        var elemental = ElementalEffect(target);
        if (!elementalLast) elemental.AddTo(Modifiers);
        Modifiers.Add(Modifier(_attacker, StatIdEnum.SKILL_DMG_INCREASE));
        Modifiers.Add(Modifier(target, StatIdEnum.SKILL_DMG_REDUCTION));
        if (elementalLast) elemental.AddTo(Modifiers);
        var hit = NewHit(target, Fold(_baseDamage));
        hit.ValueModifiers = Modifiers.ToArray();
        hit.ElementalAdvantage = elemental.ElementalAdvantage;
        hit.ElementalType = elemental.ElementalType;
        return hit;
    }

    protected void LandHit(HitArgs hit)
    {
        hit.Target.OnHit(hit);
        if (Abandoned) return;
        _attacker.CharacterAttack.RegisterAttack(hit);
    }

    protected HitArgs NewHit(CharacterBase target, float damage) => new()
    {
        Attacker = _attacker,
        HitWeapon = this,
        Target = target,
        Damage = MathF.Max(damage, 0f),
        TriggerSkillId = triggerSkillId,
    };

    protected static float Stat(CharacterBase character, StatIdEnum id) => character.CharacterStats.ValueOf(id);

    protected static ValueModifier Modifier(CharacterBase character, StatIdEnum id) => character.CharacterStats.ModifierOf(id);

    protected float Own(StatIdEnum id) => _attacker.CharacterStats.ValueOf(id);

    protected bool Roll(params ReadOnlySpan<float> chances) => BattleGenerics.CalculatePossibility(Random, chances);

    protected float Fold(float baseValue) => BattleGenerics.GetFinalValue(baseValue, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Modifiers));
}
