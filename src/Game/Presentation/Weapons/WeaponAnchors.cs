using System.Numerics;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// Where a weapon leaves its attacker and where it lands on its target, from the figures' own
/// anchors: thrown things leave from the attacker's weapon anchor for that weapon and hit the
/// target's body; strikes that rise on their target (spikes, storm, shock) stand at its feet.
/// </summary>
public static class WeaponAnchors
{
    public static bool StrikesOnTarget(WeaponIdEnum weaponId) =>
        weaponId is WeaponIdEnum.ICY_SPIKES or WeaponIdEnum.THUNDERSTORM or WeaponIdEnum.BOLT;

    public static Vector2 Start(CharacterVisualBase owner, WeaponIdEnum weaponId)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.PositionsHelper.GetWeaponPosition(weaponId).StartPos;
    }

    public static Vector2 Target(CharacterVisualBase target, WeaponIdEnum weaponId)
    {
        ArgumentNullException.ThrowIfNull(target);
        var anchors = target.PositionsHelper;
        return StrikesOnTarget(weaponId) ? anchors.GetGroundPosition() : anchors.GetHitPosition();
    }
}
