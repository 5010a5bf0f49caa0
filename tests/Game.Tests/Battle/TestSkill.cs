using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle;

/// <summary>A skill that only exists to be owned (weapons look up their owner's skills).</summary>
internal sealed class TestSkill : SkillBase
{
    public TestSkill(SkillConfigBase config) : base(config)
    {
    }

    private TestSkill(TestSkill prototype) : base(prototype)
    {
    }

    public override SkillBase Clone() => new TestSkill(this);

    public static TestSkill Owned(SkillIdEnum id, FeatureBase? shared = null) => new(new SharedFeatureConfig
    {
        SkillIdentity = new SkillIdentity { Id = id.ToString(), SkillId = id },
        SharedFeature = shared,
    });
}
