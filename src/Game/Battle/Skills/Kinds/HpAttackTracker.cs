/*
 * Adds a hit-point condition to AttackBase: Run reads the owner's stats afresh through IsLow on
 * each armed call, so healing above the limit silences the skill and a later loss wakes it again.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs on the owner's hits while its hit points are at or below the limit.</summary>
public sealed class HpAttackTracker : AttackBase
{
    private readonly HpTrackingConfig _config;

    public HpAttackTracker(SkillConfigBase config, IEnumerable<FeatureBase>? features = null, IEnumerable<AttackEventArgs>? triggers = null)
        : base(config, features, triggers)
    {
        _config = KindConfig.Require<HpTrackingConfig>(config, nameof(HpAttackTracker));
    }

    private HpAttackTracker(HpAttackTracker prototype) : base(prototype) => _config = prototype._config;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.HP_ATTACK_TRACKER;

    public override void Run()
    {
        // state is tested first, so a disarmed skill does not read the owner's stats.
        if (state && IsLow())
        {
            RunSkill();
            RunFeatures();
        }
        SkillOnCompleted();
    }

    public override SkillBase Clone() => new HpAttackTracker(this);

    private bool IsLow()
    {
        var stats = Owner.CharacterStats.StatSet;
        // A missing stat set or stat counts as 100 for either value; a current value exactly at
        // the limit counts as low.
        var current = stats?.GetStat(StatIdEnum.CURRENT_HP)?.Value ?? 100f;
        var max = stats?.GetStat(StatIdEnum.MAX_HP)?.Value ?? 100f;
        return current <= BattleGenerics.GetPercentage(max, _config.HpLimitPercentage);
    }
}
