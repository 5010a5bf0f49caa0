/*
 * Filters the execution step of AttackBase by the current attack and the owner's skills.
 */
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>The hero's rage refill on its hits; an ORC owner gets nothing from critical hits.</summary>
public sealed class RestoreRage : AttackBase
{
    public RestoreRage(SkillConfigBase config, IEnumerable<FeatureBase>? features = null, IEnumerable<AttackEventArgs>? triggers = null)
        : base(config, features, triggers)
    {
    }

    private RestoreRage(RestoreRage prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.RESTORE_RAGE;

    public override void ExecuteSkill()
    {
        // Both conditions must hold to skip: a normal hit of an ORC owner and a critical hit of
        // another owner go through. With no current attack the comparison is false, so the base
        // step runs.
        if (_currentAttack?.IsCritic == ValueCompareEnum.TRUE && Owner.CharacterSkills.HasSkill(SkillIdEnum.ORC)) return;
        base.ExecuteSkill();
    }

    public override SkillBase Clone() => new RestoreRage(this);
}
