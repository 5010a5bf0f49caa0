/*
 * Changes one stat of the character by a percentage of another. UseFeature runs the inherited
 * IsUsable test, reads the bonus and the depended stat, turns them into one amount and passes it
 * to Change. It then logs the stat's value from before and after.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Changes a stat by (value + a bonus stat) percent of another stat.</summary>
public sealed class FeaturesWithDepended : FeaturesWithSkills
{
    public FeaturesWithDepended()
    {
    }

    public FeaturesWithDepended(FeaturesWithDepended other) : base(other)
    {
        DependedStatId = other.DependedStatId;
        PercentageIncreaseStatId = other.PercentageIncreaseStatId;
    }

    public StatIdEnum DependedStatId { get; set; }
    public StatIdEnum PercentageIncreaseStatId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURES_WITH_DEPENDED;

    public override void UseFeature()
    {
        if (!IsUsable()) return;
        var stats = Character.CharacterStats;
        var bonus = PercentageIncreaseStatId == StatIdEnum.BLANK ? 0f : stats.ReadValue(PercentageIncreaseStatId) ?? 0f;
        var depended = stats.ReadValue(DependedStatId) ?? 0f;
        // InitialValue 10, a bonus of 5 and a depended stat of 200 give 15 * 0.01 * 200 = 30. A
        // depended stat that reads null counts as 0, so the amount is 0 too.
        var amount = (InitialValue + bonus) * 0.01f * depended;
        var stat = stats.GetStat(ExecutionStatId);
        if (stat is null) return;
        var before = stat.Value;
        Change(stat, amount);
        Character.Environment.Log?.Info("Stat Changed: " + ExecutionStatId + "\n"
            + string.Format(CultureInfo.InvariantCulture, " Pre Value: {0}\n", before)
            + string.Format(CultureInfo.InvariantCulture, " Next Value: {0}\n", stat.Value)
            + " Change Type: " + ValueTypeEnum);
    }

    public override FeatureBase Clone() => new FeaturesWithDepended(this);
}
