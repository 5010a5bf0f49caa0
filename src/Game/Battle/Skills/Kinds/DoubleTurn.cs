using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>
/// Holds the config's stat at 100 for the first MaxCount battle turns, once per battle. The latch is
/// cleared at every claim and reset, so a battle that ends early does not switch it off for the run.
/// </summary>
public sealed class DoubleTurn : SkillBase
{
    private const float HeldValue = 100f;

    private readonly DoubleTurnSkillConfig _config;
    private float _preRate;
    private bool _valueSetted;

    public DoubleTurn(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _config = KindConfig.Require<DoubleTurnSkillConfig>(config, nameof(DoubleTurn));
    }

    private DoubleTurn(DoubleTurn prototype) : base(prototype)
    {
        _config = prototype._config;
        _preRate = prototype._preRate;
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.DOUBLE_TURN;

    public bool IsHolding => _valueSetted;

    public override void ClaimSkill()
    {
        _valueSetted = false;
        base.ClaimSkill();
    }

    public override void ResetSkill() => _valueSetted = false;

    public override void BattleTurnStartCallback(int turnIndex)
    {
        if (!state || _valueSetted || Held() is not { } stat) return;
        _preRate = stat.Value;
        stat.SetValue(HeldValue);
        _valueSetted = true;
        Trace("Value Settted!");
    }

    public override void BattleTurnCompleteCallback(int turnIndex)
    {
        if (!state || _config.MaxCount != turnIndex + 1) return;
        Held()?.SetValue(_preRate);
        SkillOnCompleted();
        state = false;
        _valueSetted = false;
    }

    public override SkillBase Clone() => new DoubleTurn(this);

    private StatBase? Held() => Owner.CharacterStats.StatSet?.GetStat(_config.StatId);
}
