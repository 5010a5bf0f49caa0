using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>
/// Holds the config's stat at 100 for the first MaxCount battle turns, once per battle. A battle that
/// ends sooner puts the stat back as it ends (on a win) or at the next claim (a loss is not
/// announced), so the held value never outlives its battle and the skill works again in the next.
/// </summary>
public sealed class DoubleTurn : SkillBase
{
    private const float HeldValue = 100f;

    private readonly DoubleTurnSkillConfig _config;
    private float _preRate;
    private bool _valueSetted;
    private StatBase? _heldStat;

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
        PutBack();
        base.ClaimSkill();
    }

    public override void ResetSkill() => PutBack();

    public override void BattleTurnStartCallback(int turnIndex)
    {
        if (!state || _valueSetted || Held() is not { } stat) return;
        _preRate = stat.Value;
        _heldStat = stat;
        stat.SetValue(HeldValue);
        _valueSetted = true;
        Trace("Value Settted!");
    }

    public override void BattleTurnCompleteCallback(int turnIndex)
    {
        if (!state || _config.MaxCount != turnIndex + 1) return;
        PutBack();
        SkillOnCompleted();
        state = false;
    }

    public override SkillBase Clone() => new DoubleTurn(this);

    /// <summary>Gives the held stat (the very object held, whichever stats the owner has now) its value back.</summary>
    private void PutBack()
    {
        _heldStat?.SetValue(_preRate);
        _heldStat = null;
        _valueSetted = false;
    }

    private StatBase? Held() => Owner.CharacterStats.StatSet?.GetStat(_config.StatId);
}
