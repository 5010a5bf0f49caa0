/*
 * Puts a configured effect on the character, repeating the attempt as often as the feature's value
 * asks, after a single chance check.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Features;

/// <summary>Attaches an effect once per whole number below the value (2.5 gives three attempts).</summary>
public sealed class EffectTrigger : FeatureBase
{
    public EffectTrigger()
    {
    }

    public EffectTrigger(EffectTrigger other) : base(other) => EffectId = other.EffectId;

    public EffectIdEnum EffectId { get; set; }
    public override FeatureBaseTypeEnum BaseType => FeatureBaseTypeEnum.EFFECT_TRIGGER;

    public override void UseFeature()
    {
        // One roll decides for the whole batch: either every attempt is made or none is.
        if (!IsUsable()) return;
        // With 2.5, k runs through 0, 1 and 2 and stops at 3; zero or a negative value makes no
        // attempt.
        for (var k = 0; k < InitialValue; k++) Character.CharacterEffects.AddEffect(EffectId);
    }

    public override FeatureBase Clone() => new EffectTrigger(this);
}
