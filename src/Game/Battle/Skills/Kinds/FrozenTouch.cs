/*
 * Counts the Run calls made while state is set, and on the call that finds the count at MaxCount
 * runs features and skill and starts over.
 */
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Skills.Config;

namespace Dayfarer.Game.Battle.Skills.Kinds;

/// <summary>Fires at every (MaxCount + 1)-th start of the owner's turn; its count carries over from battle to battle.</summary>
public sealed class FrozenTouch : EachTurnBase
{
    private readonly CounterConfig _config;
    private int _frozenTurnCount;

    public FrozenTouch(SkillConfigBase config, IEnumerable<FeatureBase>? features = null) : base(config, features)
    {
        _config = KindConfig.Require<CounterConfig>(config, nameof(FrozenTouch));
    }

    private FrozenTouch(FrozenTouch prototype) : base(prototype) => _config = prototype._config;

    public override SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.FROZEN_TOUCH;

    public override void Run()
    {
        if (state)
        {
            // With MaxCount 2 the armed calls find 0, 1 and 2: the first two only count up, the
            // third fires and resets, so a cycle is three calls long.
            if (_frozenTurnCount < _config.MaxCount)
            {
                _frozenTurnCount++;
            }
            else
            {
                _frozenTurnCount = 0;
                RunFeatures();
                RunSkill();
            }
        }
        SkillOnCompleted();
    }

    public override SkillBase Clone() => new FrozenTouch(this);
}
