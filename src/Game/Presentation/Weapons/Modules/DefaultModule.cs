using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Weapons.Modules;

/// <summary>
/// Shows every ranged weapon that has no module of its own. Melee weapons (BLANK, BASIC, RAGE) show
/// nothing here: their attacker walks up instead, and a trigger must never be shown both ways.
/// </summary>
public sealed class DefaultModule(WeaponModule module) : ModuleWeaponBase(module)
{
    public static bool Shows(WeaponIdEnum weaponId) =>
        !AttackModule.IsMelee(weaponId) && weaponId is not (WeaponIdEnum.BOLT or WeaponIdEnum.FLAME_STRIKE);

    public override void Initialize(WeaponTriggerRecord record)
    {
        base.Initialize(record);
        if (Shows(WeaponId)) Play();
    }
}
