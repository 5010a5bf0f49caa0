/*
 * Checks the battle's current turn number on each call and fires once it has reached MaxCount,
 * with state as the latch for the single-shot mode.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Fires at the owner's turn starts from battle turn MaxCount on: once per battle, or at each with PerRound.</summary>
public sealed class Thunderbolt : EachTurnBase
{
    private readonly ThunderboltConfig _config;

    public Thunderbolt(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _config = KindConfig.Require<ThunderboltConfig>(config, nameof(Thunderbolt));
    }

    private Thunderbolt(Thunderbolt prototype) : base(prototype) => _config = prototype._config;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.THUNDERBOLT;

    public override void Run()
    {
        // Without a controller or a current turn the number counts as 0, which passes only when
        // MaxCount is 0 or less.
        var turn = Owner.BattleController?.CurrentTurn?.Order ?? 0;
        if (state && turn >= _config.MaxCount)
        {
            RunFeatures();
            RunSkill();
            SkillOnCompleted();
            // With MaxCount 3, turn 3 fires and, without PerRound, clears state so that turn 4
            // only reports completion; with PerRound turn 4 fires too.
            if (!_config.PerRound) state = false;
            return;
        }
        SkillOnCompleted();
    }

    public override SkillBase Clone() => new Thunderbolt(this);
}
