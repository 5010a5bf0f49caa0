/*
 * Calls the inherited Run on the battle-start callback and carries a magic mark that MagicSpear
 * sets from outside when it is claimed.
 */
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs when the battle starts (a spear volley before the first turn).</summary>
public sealed class LightSpearBase : SkillBase
{
    private bool _isMagicSpear;

    public LightSpearBase(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
    }

    /// <summary>
    /// Copying the mark keeps a clone of a marked spear marked without another claim.
    /// </summary>
    private LightSpearBase(LightSpearBase prototype) : base(prototype) => _isMagicSpear = prototype._isMagicSpear;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.LIGHT_SPEAR_BASE;

    public bool IsMagicSpear => _isMagicSpear;

    public override void OnBattleStartCallback(Empty value) => Run();

    public void SetMagicSpear(bool isMagicSpear) => _isMagicSpear = isMagicSpear;

    public override SkillBase Clone() => new LightSpearBase(this);
}
