/*
 * A skill that runs once a battle is complete. The completion callback resets the skill and then
 * runs it.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs after every won battle.</summary>
public class EndOfBattle : SkillBase
{
    public EndOfBattle(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    protected EndOfBattle(EndOfBattle prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.END_OF_BATTLE;

    public override void BattleCompleteCallback(Empty value)
    {
        // The reset goes first, so it cannot wipe out what the run sets up.
        ResetSkill();
        Run();
    }

    public override SkillBase Clone() => new EndOfBattle(this);
}
