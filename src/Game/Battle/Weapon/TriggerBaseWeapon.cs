using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Weapon;

/// <summary>
/// A short-lived weapon a skill fires: its hits are never dodged, countered or critical; after them the
/// weapon hands its features to the attacker and to every target.
/// </summary>
public abstract class TriggerBaseWeapon(CharacterBase attacker, WeaponIdEnum configId) : WeaponBase(attacker, configId)
{
    protected readonly List<FeatureBase> attackerFeatures = [];
    protected readonly List<FeatureBase> targetFeatures = [];

    public IReadOnlyList<FeatureBase> AttackerFeatures => attackerFeatures;

    public IReadOnlyList<FeatureBase> TargetFeatures => targetFeatures;

    /// <summary>The elemental modifiers follow the skill terms, except for the dagger.</summary>
    protected virtual bool ElementalLast => false;

    public override void Initialize(CharacterBase attacker, SkillIdEnum triggerSkill)
    {
        base.Initialize(attacker, triggerSkill);
        attackerFeatures.Clear();
        targetFeatures.Clear();
    }

    public override void FireOnComplete()
    {
        GiveDamage();
        if (Abandoned) return;
        GiveAttackerFeatures();
        GiveTargetFeatures();
    }

    public virtual void GiveAttackerFeatures()
    {
        foreach (var feature in attackerFeatures)
        {
            if (Abandoned) return;
            feature.InitializeFeature(_attacker);
            feature.UseFeature();
        }
    }

    public virtual void GiveTargetFeatures()
    {
        if (targetFeatures.Count == 0) return;
        foreach (var target in _targets)
        {
            if (target is null) continue;
            foreach (var feature in targetFeatures)
            {
                if (Abandoned) return;
                feature.InitializeFeature(target);
                feature.UseFeature();
            }
        }
    }

    public override HitArgs GetHitArgs(CharacterBase target) => SkillHit(target, ElementalLast);

    /// <summary>Every living opponent, in unit order.</summary>
    protected void TargetAllOpponents()
    {
        _targets.Clear();
        _attacker.BattleController?.AddLivingOpponents(_attacker, _targets);
    }

    /// <summary>The shared feature of the PLUS skill when owned, else of the plain one, when either is owned.</summary>
    protected FeatureBase? SharedFeature(SkillIdEnum plus, SkillIdEnum plain)
    {
        var skills = _attacker.CharacterSkills;
        var skill = skills.GetSkill(plus) ?? skills.GetSkill(plain);
        return (skill?.Config as SharedFeatureConfig)?.SharedFeature;
    }

    protected bool Owns(SkillIdEnum skill) => _attacker.CharacterSkills.HasSkill(skill);

    protected static EffectTrigger EffectTrigger(Effect.EffectIdEnum effect, float chance, bool flat) =>
        new() { EffectId = effect, InitialValue = 1, InitialChance = chance, IsFlat = flat };
}
