/*
 * Pairs the inherited text Id, which IsCompare uses, with an EffectIdEnum.
 */
using Dayfarer.Game.Battle.Effect;

namespace Dayfarer.Game.Core.Identity;

public sealed class EffectIdentity : Identity
{
    public EffectIdEnum EffectId { get; set; }
}
