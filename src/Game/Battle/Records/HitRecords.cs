/*
 * Story records for what happens within one hit: the weapon firing, its damage, and outcomes such
 * as a dodge, counter, combo or lifesteal. The trigger, counter and lifesteal records hang on the
 * attacker, the damage, weakness and dodge records on the target, and that choice decides whom
 * Name refers to. Where a second character matters, the record keeps it in Target. The damage
 * kinds share DamageRecordBase, so code can read Damage without knowing which kind it holds.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Records;

/// <summary>Opens every hit: who fired what at whom, and for which skill.</summary>
public sealed class WeaponTriggerRecord(CharacterBase attacker, CharacterBase target, WeaponBase weaponBase, SkillIdEnum triggerSkillId)
    : StoryRecordBase(attacker)
{
    public CharacterBase Target { get; } = target;
    public WeaponBase WeaponBase { get; } = weaponBase;
    public SkillIdEnum TriggerSkillId { get; } = triggerSkillId;
    public override RecordTypeEnum RecordType => RecordTypeEnum.WEAPON_TRIGGER;

    /// <summary>
    /// Weapon id and target name are looked up at each call, so neither the weapon nor the target
    /// may be null; the skill prints as its enum name.
    /// </summary>
    public override string GetInfo() =>
        Format("{0} has triggered {1} on {2}. Trigger Skill: {3}", Name, WeaponBase.WeaponId, Target.GetDisplayName(), TriggerSkillId);
}

/// <summary>
/// The damage is only reported here: making the record takes no hit points from the target.
/// </summary>
public sealed class CriticDamageRecord(CharacterBase target, float damage) : DamageRecordBase(target, damage)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.CRITIC_DAMAGE;
    /// <summary>
    /// The colour tags are part of the returned string, so whatever shows it has to understand rich
    /// text or strip them.
    /// </summary>
    public override string GetInfo() => Format("<color=#FF0000>🔥 CRITICAL HIT! {0} took {1} damage!</color>", Name, Number(Damage));
}

public sealed class BasicDamageRecord(CharacterBase target, float damage) : DamageRecordBase(target, damage)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.BASIC_DAMAGE;
    public override string GetInfo() => Format("{0} took {1} basic damage.", Name, Number(Damage));
}

public sealed class ElementalDamageRecord(CharacterBase target, float damage, ElementalTypeEnum elementalType) : DamageRecordBase(target, damage)
{
    public ElementalTypeEnum ElementalType { get; } = elementalType;
    public override RecordTypeEnum RecordType => RecordTypeEnum.ELEMENTAL_DAMAGE;
    /// <summary>
    /// The placeholders run name, element, amount, so the argument order differs from the other
    /// damage texts.
    /// </summary>
    public override string GetInfo() => Format("<color=#FF0000>🔥 Elemental HIT! {0} took {1} {2} damage!</color>", Name, ElementalType, Number(Damage));
}

public sealed class ElementalWeakRecord(CharacterBase target, ElementalTypeEnum elementalType) : StoryRecordBase(target)
{
    public ElementalTypeEnum ElementalType { get; } = elementalType;
    public override RecordTypeEnum RecordType => RecordTypeEnum.ELEMENTAL_WEAKNESS;
    public override string GetInfo() => "Elemental Weakness! " + Name + "  " + ElementalType + " </color>";
}

public sealed class DodgeRecord(CharacterBase target) : StoryRecordBase(target)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.DODGE;
    public override string GetInfo() => Name + " dodged the attack!";
}

public sealed class CounterRecord(CharacterBase attacker) : StoryRecordBase(attacker)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.COUNTER;
    public override string GetInfo() => Name + " performed a counter attack!";
}

public sealed class ComboRecord(CharacterBase target) : StoryRecordBase(target)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.COMBO;
    public override string GetInfo() => Name + " unleashed a powerful combo attack!";
}

/// <summary>
/// The attacker is the one healed, so it becomes the record's Character; the target only supplies
/// the name of the one drained.
/// </summary>
public sealed class LifestealRecord(CharacterBase attacker, CharacterBase target, float lifestealValue) : StoryRecordBase(attacker)
{
    public CharacterBase Target { get; } = target;
    /// <summary>
    /// The amount healed, as the caller worked it out; nothing here limits it or checks it against
    /// the damage dealt.
    /// </summary>
    public float LifestealValue { get; } = lifestealValue;
    public override RecordTypeEnum RecordType => RecordTypeEnum.LIFESTEAL;
    public override string GetInfo() => Format("{0} healed for {1} by stealing life from {2}.", Name, Number(LifestealValue), Target.GetDisplayName());
}
