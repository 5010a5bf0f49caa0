/*
 * Pairs the inherited text Id, which IsCompare uses, with a WeaponIdEnum.
 */
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Core.Identity;

public sealed class WeaponIdentity : Identity
{
    public WeaponIdEnum WeaponId { get; set; }
}
