/*
 * Pins the mapping from weapon ids to the prop ids of their visuals. One test checks the static
 * mapping by itself under a Turkish culture; the other asks a stage's manager for each defined id
 * and checks that the pool hands out an object of that name.
 */
using System.Globalization;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Weapons;

namespace Dayfarer.Game.Tests.Presentation.Weapons;

public class WeaponManagerTests
{
    /// <summary>
    /// Several ids share a visual: the five dagger kinds give "dagger", and values outside the
    /// enum, such as 99 and -1, fall back to "basic" without throwing.
    /// </summary>
    [Theory]
    [InlineData(WeaponIdEnum.DAGGER, "dagger")]
    [InlineData(WeaponIdEnum.HEALING_DAGGER, "dagger")]
    [InlineData(WeaponIdEnum.RAGE_DAGGER, "dagger")]
    [InlineData(WeaponIdEnum.BOLT_DAGGER, "dagger")]
    [InlineData(WeaponIdEnum.POISON_DAGGER, "dagger")]
    [InlineData(WeaponIdEnum.BLANK, "basic")]
    [InlineData(WeaponIdEnum.BASIC, "basic")]
    [InlineData((WeaponIdEnum)99, "basic")]
    [InlineData((WeaponIdEnum)(-1), "basic")]
    [InlineData(WeaponIdEnum.RAGE, "rage")]
    [InlineData(WeaponIdEnum.BOLT, "bolt")]
    [InlineData(WeaponIdEnum.SPEAR, "spear")]
    [InlineData(WeaponIdEnum.FLAME_STRIKE, "flame_strike")]
    [InlineData(WeaponIdEnum.FLAME_WAVE, "flame_wave")]
    [InlineData(WeaponIdEnum.ICY_SPIKES, "icy_spikes")]
    [InlineData(WeaponIdEnum.SWORD_CHI, "sword_chi")]
    [InlineData(WeaponIdEnum.FIRE_CRACKER, "fire_cracker")]
    [InlineData(WeaponIdEnum.THUNDERSTORM, "thunderstorm")]
    public void Each_weapon_takes_the_visual_of_its_prop_id_whatever_the_devices_culture(WeaponIdEnum weaponId, string propId)
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when the assertion fails; otherwise later tests could run under Turkish rules.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Turkish casing turns I into a dotless ı under a culture-bound lower-casing.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            Assert.Equal(propId, WeaponManager.GetWeaponId(weaponId));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Every_prop_id_a_weapon_can_ask_for_is_a_pooled_visual_of_the_stage()
    {
        using var stage = new WeaponStage();
        foreach (var weaponId in Enum.GetValues<WeaponIdEnum>())
        {
            var visual = stage.Weapons.GetWeapon(weaponId);
            Assert.NotNull(visual);
            Assert.Equal(WeaponManager.GetWeaponId(weaponId), visual.GameObject.Name);
            // Each copy goes back before the next request, so ids that share a prop id do not pile
            // up copies in the pool.
            visual.Release();
        }
        Assert.Empty(stage.Game.Log.Errors);
    }
}
