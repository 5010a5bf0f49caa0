/*
 * Supplies two control effects that share one joining rule and differ in their id and in the stat
 * that sets their length.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Effect;

/// <summary>Freeze and stun: one at a time; while carried the basic and the rage attack are skipped.</summary>
public abstract class ControlEffect : EffectBase
{
    protected ControlEffect()
    {
    }

    protected ControlEffect(ControlEffect other) : base(other)
    {
    }

    protected abstract StatIdEnum RoundStat { get; }

    public override bool Initialize(CharacterBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        // Looks only at this effect's own kind, so a stunned character refuses a second stun but
        // not a freeze. A refusal returns before Accept, leaving the carrier and length unset.
        if (character.CharacterEffects.GetEffectCount(EffectType) > 0) return false;
        // The length is read once, on joining, and the cast drops the fraction: 2.9 gives 2
        // rounds. The carrier must have the stat, as a null value throws here.
        return Accept(character, (int)character.CharacterStats.ReadValue(RoundStat)!.Value);
    }
}

public sealed class Freeze : ControlEffect
{
    public Freeze()
    {
    }

    public Freeze(Freeze other) : base(other)
    {
    }

    public override EffectIdEnum EffectType => EffectIdEnum.FREEZE;
    protected override StatIdEnum RoundStat => StatIdEnum.FREEZE_TOTAL_ROUND;
}

public sealed class Stun : ControlEffect
{
    public Stun()
    {
    }

    public Stun(Stun other) : base(other)
    {
    }

    public override EffectIdEnum EffectType => EffectIdEnum.STUN;
    protected override StatIdEnum RoundStat => StatIdEnum.STUN_TOTAL_ROUND;
}
