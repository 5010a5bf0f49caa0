/*
 * Compares the owner's hit points with the config's limit at each reported change and hands a
 * critical value to CriticalHp, the hook that derived trackers override to alter what follows.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs at every loss of the owner's hit points while they stay at or below the limit.</summary>
public class HpTracker : SkillBase
{
    private readonly HpTrackingConfig _trackingConfig;

    public HpTracker(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        // GetType gives the run-time class, so the error for a wrong config names the derived
        // tracker.
        _trackingConfig = KindConfig.Require<HpTrackingConfig>(config, GetType().Name);
    }

    protected HpTracker(HpTracker prototype) : base(prototype) => _trackingConfig = prototype._trackingConfig;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.HP_TRACKER;

    public override void OnHpChangeCallback(float hpValue)
    {
        if (!state) return;
        var stats = Owner.CharacterStats.StatSet;
        var current = stats?.GetStat(StatIdEnum.CURRENT_HP)?.Value ?? 0f;
        var max = stats?.GetStat(StatIdEnum.MAX_HP)?.Value ?? 0f;
        // hpValue is not read; the stats decide. With a maximum of 200 and a limit of 30 the
        // threshold is 60, and exactly 60 is critical.
        if (current <= max * _trackingConfig.HpLimitPercentage * 0.01f) CriticalHp();
    }

    public virtual void CriticalHp() => Run();

    public override SkillBase Clone() => new HpTracker(this);
}
