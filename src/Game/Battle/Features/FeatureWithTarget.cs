/*
 * Derives an amount from one stat of the character and applies it to another, in the direction
 * ValueTypeEnum gives. InitializeFeature must have aimed the feature first, because reading
 * Character throws until then.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Changes a stat by a percentage of another stat of the character.</summary>
public sealed class FeatureWithTarget : FeatureBase
{
    private Character.CharacterBase? _targetCharacter;

    public FeatureWithTarget()
    {
    }

    public FeatureWithTarget(FeatureWithTarget other) : base(other)
    {
        DependedStatId = other.DependedStatId;
        ExecutionStatId = other.ExecutionStatId;
        _targetCharacter = other._targetCharacter;
    }

    public StatIdEnum DependedStatId { get; set; }
    public StatIdEnum ExecutionStatId { get; set; }
    public Character.CharacterBase? TargetCharacter => _targetCharacter;
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURE_WITH_TARGETS;

    public void SetTarget(Character.CharacterBase targetCharacter) => _targetCharacter = targetCharacter;

    public override void UseFeature()
    {
        // The roll comes before the stat lookups, so a feature that is not flat uses up a random
        // number even when the stat to change is missing.
        if (!IsUsable()) return;
        var stats = Character.CharacterStats;
        // A missing source stat counts as 0 and does not stop the feature: SET_VALUE then sets the
        // other stat to 0.
        var v = stats.ReadValue(DependedStatId) ?? 0f;
        var stat = stats.GetStat(ExecutionStatId);
        if (stat is null) return;
        switch (ValueTypeEnum)
        {
            case ValueTypeEnum.DECREASE:
                stat.DecreaseValue(BattleGenerics.DecreaseByPercentage(v, InitialValue));
                break;
            case ValueTypeEnum.SET_VALUE:
                // InitialValue is a percentage here: 30 with a source stat of 200 sets the stat to
                // 60, whatever it held before.
                stat.SetValue(InitialValue * 0.01f * v);
                break;
            default:
                stat.IncreaseValue(BattleGenerics.IncreaseByPercentage(v, InitialValue));
                break;
        }
    }

    public override FeatureBase Clone() => new FeatureWithTarget(this);
}
