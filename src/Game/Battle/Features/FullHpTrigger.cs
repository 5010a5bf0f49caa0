/*
 * Sets CURRENT_HP to what MAX_HP is worth at the moment UseFeature runs, so a later change of the
 * maximum needs another call.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Refills the character's hit points (no roll).</summary>
public sealed class FullHpTrigger : FeatureBase
{
    public FullHpTrigger()
    {
    }

    public FullHpTrigger(FullHpTrigger other) : base(other)
    {
    }

    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.FULL_HP_TRIGGER;

    public override void UseFeature()
    {
        var stats = Character.CharacterStats;
        // InitialValue plays no part here; the new value comes from MAX_HP alone.
        stats.Require(StatIdEnum.CURRENT_HP).SetValue(stats.ValueOf(StatIdEnum.MAX_HP));
    }

    public override FeatureBase Clone() => new FullHpTrigger(this);
}
