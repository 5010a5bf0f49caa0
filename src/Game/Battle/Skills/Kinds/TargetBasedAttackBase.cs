/*
 * Adds one step to AttackBase: before the inherited execution the features are aimed at the target
 * of the current attack.
 */
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>An attack skill whose features act on the character that was hit.</summary>
public sealed class TargetBasedAttackBase : AttackBase
{
    public TargetBasedAttackBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null, IEnumerable<AttackEventArgs>? triggers = null)
        : base(config, features, triggers)
    {
    }

    private TargetBasedAttackBase(TargetBasedAttackBase prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.TARGET_BASED_ATTACK_BASE;

    public override void ExecuteSkill()
    {
        // With no current attack or no target the aiming is skipped and the base execution still
        // takes place.
        if (_currentAttack?.Target is { } target) AimFeatures(target);
        base.ExecuteSkill();
    }

    public override SkillBase Clone() => new TargetBasedAttackBase(this);
}
