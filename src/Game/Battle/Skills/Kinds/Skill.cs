using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>A skill that only runs its claimed features (passive stat changes) and is looked up by weapons.</summary>
public sealed class Skill : SkillBase
{
    public Skill(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private Skill(Skill prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.SKILL;

    public override SkillBase Clone() => new Skill(this);
}
