/*
 * Checks that identity records match by their Id text alone, with case counting and the record
 * type ignored.
 */
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Core.Identity;

public class IdentityTests
{
    [Fact]
    public void Ids_compare_ordinally_across_record_kinds()
    {
        var weapon = new WeaponIdentity { Id = "fire" };
        Assert.False(weapon.IsCompare("Fire"));
        Assert.True(weapon.IsCompare("fire"));
        Assert.True(weapon.IsCompare(new EffectIdentity { Id = "fire" }));
        // Two records with untouched ids match, even across kinds.
        Assert.True(new StatIdentity().IsCompare(new EnemyIdentity()));
        Assert.False(weapon.IsCompare((Game.Core.Identity.Identity?)null));
    }
}
