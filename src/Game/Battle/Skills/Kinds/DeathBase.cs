using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs when its owner dies (the death event comes only for an owner with a revive skill).</summary>
public class DeathBase : SkillBase
{
    public DeathBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    protected DeathBase(DeathBase prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.DEATH_BASE;

    public override void OnDeathCallback(int emptyValue) => Run();

    public override SkillBase Clone() => new DeathBase(this);
}
