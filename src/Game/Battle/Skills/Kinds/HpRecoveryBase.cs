/*
 * Turns the single trigger of HpTracker into a series of runs. CriticalHp opens the series and
 * makes the first run, TurnStartCallback makes the later ones, and both go through Recover, which
 * counts them and closes the series. The flag and the count hold the progress between calls.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>
/// A drop to the limit runs it at once and at the owner's next turn starts, LastRoundCount runs in all;
/// a later drop starts it again.
/// </summary>
public sealed class HpRecoveryBase : HpTracker
{
    private readonly RoundHpTracker _roundConfig;
    private bool _recoveryActivate;
    private int _roundCount;

    public HpRecoveryBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _roundConfig = KindConfig.Require<RoundHpTracker>(config, nameof(HpRecoveryBase));
    }

    private HpRecoveryBase(HpRecoveryBase prototype) : base(prototype)
    {
        _roundConfig = prototype._roundConfig;
        _recoveryActivate = prototype._recoveryActivate;
        _roundCount = prototype._roundCount;
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.HP_RECOVERY;

    public bool IsRecovering => _recoveryActivate;

    public override void CriticalHp()
    {
        // A further drop during a series neither restarts nor lengthens it.
        if (_recoveryActivate) return;
        _recoveryActivate = true;
        _roundCount = 0;
        Recover();
    }

    public override void TurnStartCallback(int turnIndex) => Recover();

    public void Recover()
    {
        if (!_recoveryActivate) return;
        Run();
        // With LastRoundCount 3 the count goes 0, 1, 2 and the third run clears the flag; a value
        // of 1 or less still gives the one run made at the drop.
        if (_roundCount < _roundConfig.LastRoundCount - 1) _roundCount++;
        else _recoveryActivate = false;
    }

    public override SkillBase Clone() => new HpRecoveryBase(this);
}
