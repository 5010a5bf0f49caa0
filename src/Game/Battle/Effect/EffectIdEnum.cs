/*
 * Identifies the effect kinds; BLANK is what an effect reports unless its class overrides
 * EffectType.
 */
namespace Dayfarer.Game.Battle.Effect;

public enum EffectIdEnum
{
    BLANK = 0,
    POISON = 1,
    BURN = 2,
    FREEZE = 3,
    STUN = 4,
}
