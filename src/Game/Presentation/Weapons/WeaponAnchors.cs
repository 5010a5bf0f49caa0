using System.Numerics;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// Where a weapon leaves its attacker and where it lands on its target, in world units from each
/// figure's feet: thrown things leave from in front of the chest and hit the chest; strikes that rise
/// on their target (spikes, storm, shock) stand at its feet.
/// </summary>
public static class WeaponAnchors
{
    /// <summary>Height of the chest above the feet.</summary>
    public const float ChestHeight = 1.5f;

    /// <summary>How far in front of its attacker a thrown thing appears.</summary>
    public const float Reach = 0.4f;

    public static bool StrikesOnTarget(WeaponIdEnum weaponId) =>
        weaponId is WeaponIdEnum.ICY_SPIKES or WeaponIdEnum.THUNDERSTORM or WeaponIdEnum.BOLT;

    public static Vector2 Start(CharacterVisualBase owner, CharacterVisualBase? target)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var at = owner.Transform.Position;
        var toward = target is null ? 1f : MathF.Sign(target.Transform.Position.X - at.X);
        if (toward == 0f) toward = 1f;
        return new Vector2(at.X + (toward * Reach), at.Y + ChestHeight);
    }

    public static Vector2 Target(CharacterVisualBase target, WeaponIdEnum weaponId)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = target.Transform.Position;
        return new Vector2(at.X, at.Y + (StrikesOnTarget(weaponId) ? 0f : ChestHeight));
    }
}
