/*
 * Changes one stat of the character by InitialValue when a chance test passes. UseFeature finds
 * the stat, asks IsUsable and then calls Change; IsUsable passes flat features without calculating
 * a roll.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Changes a stat by the value; the chance may come from another stat of the character.</summary>
public class FeaturesWithSkills : FeatureBase
{
    public FeaturesWithSkills()
    {
    }

    public FeaturesWithSkills(FeaturesWithSkills other) : base(other)
    {
        ChangeStatId = other.ChangeStatId;
        ExecutionStatId = other.ExecutionStatId;
    }

    public StatIdEnum ChangeStatId { get; set; }
    public StatIdEnum ExecutionStatId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FEATURES_WITH_SKILLS;

    public override bool IsUsable()
    {
        if (IsFlat) return true;
        var roll = CalculateChance();
        // A roll equal to the chance fails. InitialChance steps in only when ReadValue gives null,
        // so a stat that reads 0 is used as 0.
        return roll < (Character.CharacterStats.ReadValue(ChangeStatId) ?? InitialChance);
    }

    public override void UseFeature()
    {
        var stat = Character.CharacterStats.GetStat(ExecutionStatId);
        if (stat is null || !IsUsable()) return;
        Change(stat, InitialValue);
    }

    public override FeatureBase Clone() => new FeaturesWithSkills(this);
}
