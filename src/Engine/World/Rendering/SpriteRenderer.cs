/*
 * Draws a whole sprite image stretched to Size times the object's scale, placed so that Pivot
 * falls on the object's position. Bounds works out the unrotated box, and Draw maps it to the
 * surface, mirrors the source if needed and rotates about the position.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.World.Sprites;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>A sprite in the world, <see cref="Size"/> world units big at scale 1, centred on its pivot.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Fraction of the sprite at the object's position: (0.5, 0.5) the centre, (0.5, 0) the bottom edge.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public override WorldBounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y));
            var p = Transform.Position;
            // Moves the box centre away from the position: a size of (2, 4) with pivot (0.5, 0)
            // gives (0, 2), so the bottom edge sits on the object.
            var offset = new Vector2((0.5f - Pivot.X) * size.X, (0.5f - Pivot.Y) * size.Y);
            return new WorldBounds(new Vector2(p.X, p.Y) + offset, size);
        }
    }

    public override void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Sprite is null) return;
        var b = Bounds;
        var dest = context.ToSurface(new Vector3(b.Center, 0), b.Size);
        // FlipX and a negative X scale cancel out. A flip reads the source from its right edge
        // with a negative width.
        var flip = FlipX ^ (Transform.LossyScale.X < 0);
        var source = flip ? new RectangleF(Sprite.Width, 0, -Sprite.Width, Sprite.Height) : new RectangleF(0, 0, Sprite.Width, Sprite.Height);
        var tint = FadedTint(Engine.Rendering.RgbaColor.White);
        if (tint.A <= 0) return;
        var rotation = Transform.Rotation;
        if (rotation != 0) context.Surface.PushRotation(context.ToSurface(Transform.Position), rotation);
        context.Surface.DrawSprite(Sprite, source, dest, tint);
        if (rotation != 0) context.Surface.PopRotation();
    }
}
