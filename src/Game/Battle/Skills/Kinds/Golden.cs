/*
 * Runs its features and then its skill on each armed call, counts that call, and clears state once
 * the count has passed MaxCount.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Runs after every won battle and counts them.</summary>
public sealed class Golden : EndOfBattle
{
    private readonly CounterConfig _config;
    private int _battleCounter;

    public Golden(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _config = KindConfig.Require<CounterConfig>(config, nameof(Golden));
    }

    /// <summary>
    /// The counter goes along with the config, so a clone continues where its prototype stood.
    /// </summary>
    private Golden(Golden prototype) : base(prototype)
    {
        _config = prototype._config;
        _battleCounter = prototype._battleCounter;
    }

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.GOLDEN;

    public int BattleCounter => _battleCounter;

    public override void Run()
    {
        if (state)
        {
            RunFeatures();
            RunSkill();
            // Compared before the counter is raised, so it still holds the number of earlier runs:
            // with MaxCount 2 the test first succeeds at 3.
            if (_config.MaxCount < _battleCounter) state = false;
            _battleCounter++;
        }
        SkillOnCompleted();
    }

    public override SkillBase Clone() => new Golden(this);
}
