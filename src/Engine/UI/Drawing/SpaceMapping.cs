using System.Numerics;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>
/// From a canvas's world coordinates to screen points (y up) and surface pixels (y down): the
/// identity for a screen-space canvas, the camera for a world-space one.
/// </summary>
public readonly record struct SpaceMapping(Camera? Camera)
{
    public float PixelsPerUnit => Camera?.PixelsPerUnit ?? 1f;

    public Vector2 ToScreen(Vector3 world)
    {
        if (Camera is null) return new Vector2(world.X, world.Y);
        var s = Camera.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 ToSurface(Vector3 world)
    {
        var s = ToScreen(world);
        return new Vector2(s.X, Camera.ScreenSize.Y - s.Y);
    }

    public Vector3 FromScreen(Vector2 screen) => Camera?.ScreenToWorld(new Vector3(screen, 0)) ?? new Vector3(screen, 0);

    /// <summary>The mapping for a canvas, or null when a world-space canvas has no camera to be seen through.</summary>
    public static SpaceMapping? For(Canvas canvas, Camera? camera) =>
        canvas.RenderMode == CanvasRenderMode.WorldSpace ? (camera is null ? null : new SpaceMapping(camera)) : new SpaceMapping(null);
}
