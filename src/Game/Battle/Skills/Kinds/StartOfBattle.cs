/*
 * Narrows the owner's turn-start callback to the first turn and leaves the rest to the inherited
 * Run.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs at the owner's turn in the first battle turn.</summary>
public sealed class StartOfBattle : SkillBase
{
    public StartOfBattle(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    private StartOfBattle(StartOfBattle prototype) : base(prototype)
    {
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.START_OF_BATTLE;

    public override void TurnStartCallback(int turnIndex)
    {
        // Turn indexes count from zero, so index 1 and later start nothing.
        if (turnIndex == 0) Run();
    }

    public override SkillBase Clone() => new StartOfBattle(this);
}
