/*
 * Provides a feature that changes nothing when used but still carries the shared settings.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Does nothing; the fallback kind.</summary>
public sealed class Feature : FeatureBase
{
    public Feature()
    {
    }

    /// <summary>
    /// Accepts any kind of feature, so the copy keeps the base settings and drops whatever the
    /// other kind adds.
    /// </summary>
    public Feature(FeatureBase other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.BASE;
    public override void UseFeature()
    {
    }

    public override FeatureBase Clone() => new Feature(this);
}
