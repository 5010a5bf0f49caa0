/*
 * Prepares a sword wave whose damage depends on one optional skill, looked up once in Initialize.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>A sword wave; SUPER_SWORD_CHI folds in its damage bonus and shows the larger form.</summary>
public sealed class SwordChi(CharacterBase attacker) : TriggerBaseWeapon(attacker, WeaponIdEnum.SWORD_CHI)
{
    private SkillBase? _superSwordChiSkill;

    public bool IsSuperSwordChi => _superSwordChiSkill is not null;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        // Must come before the check below, since IsSuperSwordChi only tests this field.
        _superSwordChiSkill = _attacker.CharacterSkills.GetSkill(SkillIdEnum.SUPER_SWORD_CHI);
        _baseDamage = Own(StatIdEnum.FINAL_SWORD_CHI_DMG);
        // The bonus goes into the base damage itself, so whatever later builds on that value
        // includes it.
        if (IsSuperSwordChi)
            _baseDamage = BattleGenerics.GetFinalValue(_baseDamage, [Modifier(_attacker, StatIdEnum.SUPER_SWORD_CHI_DMG_INCREASE)]);
    }
}
