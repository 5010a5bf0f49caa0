/*
 * Makes effects either fresh from an id or as copies of existing ones. A copy takes over the turn
 * counters, completion flag and carrier, while its LastTick starts again at -1.
 */
namespace Dayfarer.Game.Battle.Effect;

public static class EffectCreator
{
    /// <summary>A new effect of the kind; an unknown id gives a burn.</summary>
    public static EffectBase EffectCloneCreator(EffectIdEnum effectId) => effectId switch
    {
        EffectIdEnum.POISON => new Poison(),
        EffectIdEnum.FREEZE => new Freeze(),
        EffectIdEnum.STUN => new Stun(),
        _ => new Burn(),
    };

    public static EffectBase EffectCloneCreator(EffectBase effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        // Goes by runtime type: an effect class without an arm here comes back as a fresh burn,
        // with none of its counters.
        return effect switch
        {
            Poison p => new Poison(p),
            Freeze f => new Freeze(f),
            Stun s => new Stun(s),
            Burn b => new Burn(b),
            _ => new Burn(),
        };
    }
}
