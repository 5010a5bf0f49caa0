/*
 * Uses state as a latch: the inherited hit-point callback returns early while it is false, so
 * clearing it after the first critical value stops further runs.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>An hit-point tracker that fires once per battle.</summary>
public sealed class NonStackHpTracker : HpTracker
{
    public NonStackHpTracker(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private NonStackHpTracker(NonStackHpTracker prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.NON_STACK_HP_TRACKER;

    public override void CriticalHp()
    {
        Run();
        // Cleared after Run, so the skill is still armed while it works.
        state = false;
    }

    public override SkillBase Clone() => new NonStackHpTracker(this);
}
