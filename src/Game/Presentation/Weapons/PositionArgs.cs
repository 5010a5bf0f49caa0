using System.Numerics;
using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Presentation.Weapons;

/// <summary>
/// Where a weapon visual starts and where it lands: a transform when one is given (an anchor that
/// moves with its figure), else the fixed coordinate.
/// </summary>
public sealed class PositionArgs
{
    public Transform? StartPosTr { get; set; }

    public Transform? TargetPosTr { get; set; }

    public Vector2 StartPosCoordinate { get; set; }

    public Vector2 TargetPosCoordinate { get; set; }

    public Vector2 StartPos => StartPosTr is { } start ? new Vector2(start.Position.X, start.Position.Y) : StartPosCoordinate;

    public Vector2 TargetPos => TargetPosTr is { } target ? new Vector2(target.Position.X, target.Position.Y) : TargetPosCoordinate;
}
