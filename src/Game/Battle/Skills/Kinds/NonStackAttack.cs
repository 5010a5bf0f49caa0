/*
 * Drives Run directly from the attack callback and uses state as the one-shot latch.
 */
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>An attack skill that runs at most once per battle: the first attack event disarms it.</summary>
public sealed class NonStackAttack : AttackBase
{
    public NonStackAttack(SkillConfigBase config, IEnumerable<FeatureBase>? features = null, IEnumerable<AttackEventArgs>? triggers = null)
        : base(config, features, triggers)
    {
    }

    private NonStackAttack(NonStackAttack prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.NON_STACK_ATTACK;

    public override void OnAttackCallback(AttackEventArgs args)
    {
        // An attack event that arrives while the skill is executing is dropped before the base
        // class sees it.
        if (IsExecuting) return;
        base.OnAttackCallback(args);
        Run();
    }

    public override void Run()
    {
        // A used skill still reports completion but does not reach the base Run, so a second call
        // to Run for the same event does no further work.
        if (!state)
        {
            SkillOnCompleted();
            return;
        }
        base.Run();
        state = false;
    }

    public override SkillBase Clone() => new NonStackAttack(this);
}
