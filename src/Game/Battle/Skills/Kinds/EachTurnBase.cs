/*
 * A skill that runs at each start of its owner's turn and counts those turns. ResetSkill starts
 * the count over, while a clone carries on from its prototype's count.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs at every start of the owner's turn.</summary>
public class EachTurnBase : SkillBase
{
    protected int _turnCount;

    public EachTurnBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    protected EachTurnBase(EachTurnBase prototype) : base(prototype) => _turnCount = prototype._turnCount;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.EACH_TURN_BASE;

    public int TurnCount => _turnCount;

    public override void TurnStartCallback(int turnIndex)
    {
        Run();
        // Raised after Run, so a run sees the number of earlier turns: 0 on the first, 1 on the
        // second.
        _turnCount++;
    }

    public override void ResetSkill() => _turnCount = 0;

    public override SkillBase Clone() => new EachTurnBase(this);
}
