using System.Numerics;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>Where a weapon visual starts and where it lands, in world units, fixed when it is shown.</summary>
public sealed class PositionArgs
{
    public Vector2 StartPosCoordinate { get; init; }

    public Vector2 TargetPosCoordinate { get; init; }
}
