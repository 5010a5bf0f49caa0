/*
 * Holds the configured weapons and finds one by id for WeaponBase's constructor.
 */
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Weapon;

public abstract class WeaponConfigBase
{
    public WeaponIdentity WeaponIdentity { get; set; } = new();

    /// <summary>The name players see for the weapon.</summary>
    public string? DisplayName { get; set; }
}

public sealed class WeaponConfig : WeaponConfigBase
{
}

public sealed class WeaponLibrary
{
    public List<WeaponConfig> WeaponConfig { get; set; } = [];

    /// <summary>
    /// Searches in list order, so the first of duplicate ids wins; null makes WeaponBase fall back
    /// on its own id.
    /// </summary>
    public WeaponConfigBase? GetWeapon(WeaponIdEnum weaponIdEnum)
    {
        foreach (var config in WeaponConfig)
        {
            if (config.WeaponIdentity.WeaponId == weaponIdEnum) return config;
        }
        return null;
    }
}
