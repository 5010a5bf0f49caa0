using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>What a world renderer draws with: the surface and the camera that maps world units to it.</summary>
public sealed class WorldDrawContext(IDrawSurface surface, Camera camera)
{
    public IDrawSurface Surface { get; } = surface;
    public Camera Camera { get; } = camera;

    /// <summary>Surface pixels per world unit.</summary>
    public float PixelsPerUnit => Camera.PixelsPerUnit;

    /// <summary>A world point on the surface (pixels, y down).</summary>
    public Vector2 ToSurface(Vector3 world)
    {
        var s = Camera.WorldToScreen(world);
        return new Vector2(s.X, Camera.ScreenSize.Y - s.Y);
    }

    public Vector2 ToSurface(Vector2 world) => ToSurface(new Vector3(world, 0));

    /// <summary>A world box centred on <paramref name="centre"/> as a surface rectangle.</summary>
    public RectangleF ToSurface(Vector3 centre, Vector2 worldSize)
    {
        var c = ToSurface(centre);
        var size = worldSize * PixelsPerUnit;
        return new RectangleF(c.X - (MathF.Abs(size.X) / 2f), c.Y - (MathF.Abs(size.Y) / 2f), MathF.Abs(size.X), MathF.Abs(size.Y));
    }
}
