using System.Numerics;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>What one shown weapon visual needs: its way, its signals, the weapon that fired and how long its flight lasts.</summary>
public sealed class WeaponInitializeArgs
{
    public required PositionArgs PositionArgs { get; init; }

    public required WeaponAndEffectSignals WeaponSignals { get; init; }

    public WeaponBase? HitWeapon { get; init; }

    /// <summary>The target figure's own position (its feet), where a marker is put.</summary>
    public Vector3 TargetVisualPosition { get; init; }

    /// <summary>
    /// Seconds of move time a flight lasts: the battle duration of the saved speed plus the weapon's
    /// adjustment, the same time playback holds the trigger for.
    /// </summary>
    public float FlightDuration { get; init; }
}
