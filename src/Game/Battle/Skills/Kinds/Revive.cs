using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Brings its owner back once per battle and runs its features (restoring hit points) at that moment.</summary>
public sealed class Revive : DeathBase
{
    public Revive(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private Revive(Revive prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.REVIVE;

    /// <summary>Only an armed revive counts, so a used one lets the death reach the battle.</summary>
    public override bool CanRevive => state;

    public override void Run()
    {
        if (state)
        {
            Owner.CharacterHp.Revive();
            RunFeatures();
            RunSkill();
            state = false;
        }
        SkillOnCompleted();
    }

    public override void ResetSkill() => isUsed = false;

    public override SkillBase Clone() => new Revive(this);
}
