/*
 * Stores a box as centre and full size and derives its corners on demand; FromMinMax goes the
 * other way, so (1, 1) and (3, 5) give centre (2, 3), size (2, 4).
 */
using System.Numerics;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>An axis-aligned box in world units (x, y).</summary>
public readonly record struct WorldBounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - (Size / 2f);
    public Vector2 Max => Center + (Size / 2f);
    public Vector2 Extents => Size / 2f;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public static WorldBounds FromMinMax(Vector2 min, Vector2 max) => new((min + max) / 2f, max - min);
}
