using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;

namespace Dayfarer.Game.Presentation.Camera;

/// <summary>
/// An anchor at a screen edge: once prepared it stands <see cref="Gap"/> world units beyond the left
/// edge (LEFT) or the right edge (any other direction) of what the camera sees, at its own height and
/// depth. Anchors ride on the camera rig, so they keep that place while the rig scrolls.
/// </summary>
public sealed class SpawnPosition(Transform positionTransform, DirectionTypeEnum directionType, float gap)
{
    public Transform PositionTransform { get; } = positionTransform ?? throw new ArgumentNullException(nameof(positionTransform));

    public DirectionTypeEnum DirectionType { get; set; } = directionType;

    public float Gap { get; set; } = gap;

    /// <summary>Moves the anchor to its screen edge as <paramref name="camera"/> sees it now; without a camera it keeps its place.</summary>
    public void Prepare(Engine.World.Camera? camera)
    {
        if (camera is null) return;
        var at = PositionTransform.Position;
        var screenX = DirectionType == DirectionTypeEnum.LEFT ? 0f : Canvas.ReferenceSize.X;
        var world = camera.ScreenToWorld(screenX, Canvas.ReferenceSize.Y / 2f, at.Z - camera.Transform.Position.Z);
        PositionTransform.Position = at with { X = world.X + Gap };
    }
}
