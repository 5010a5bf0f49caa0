/*
 * Draws a filled rectangle, rounded rectangle, circle or convex polygon at an object's transform.
 * The first three are sized by Size and the object's scale: Bounds gives their unrotated box,
 * which Draw maps to surface pixels and turns with a pushed rotation. A polygon takes its own
 * path, where every point goes through the transform and Size plays no part in the drawing.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Rendering;

public enum WorldShape
{
    /// <summary>
    /// The zero value, so a ShapeRenderer whose Shape is never set draws a plain rectangle.
    /// </summary>
    Rectangle,
    RoundedRectangle,
    Circle,

    /// <summary>The <see cref="ShapeRenderer.Points"/> as a convex polygon, in local units.</summary>
    Polygon,
}

/// <summary>A filled shape in the world, <see cref="Size"/> world units big at scale 1, centred on the object.</summary>
public sealed class ShapeRenderer : WorldRenderer
{
    public WorldShape Shape { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public float CornerRadius { get; set; } = 0.1f;
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    public override WorldBounds Bounds
    {
        get
        {
            if (Shape == WorldShape.Polygon && Points.Count > 0)
            {
                // Starting from the opposite extremes lets the first point replace both corners.
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in Points)
                {
                    var w = Transform.TransformPoint(new Vector3(p, 0));
                    min = Vector2.Min(min, new Vector2(w.X, w.Y));
                    max = Vector2.Max(max, new Vector2(w.X, w.Y));
                }
                return WorldBounds.FromMinMax(min, max);
            }
            // Rotation is left out because Draw builds its rectangle from this box and applies the
            // rotation itself. Mirrored scales still give a positive size: Size (2, 1) at scale
            // (-1, 3) gives (2, 3).
            var scale = Transform.LossyScale;
            var at = Transform.Position;
            return new WorldBounds(new Vector2(at.X, at.Y), new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)));
        }
    }

    public override void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var colour = FadedTint(Color);
        if (colour.A <= 0) return;
        var surface = context.Surface;
        if (Shape == WorldShape.Polygon)
        {
            if (Points.Count < 3) return;
            // Up to 32 corners stay on the stack; a larger polygon allocates an array on each
            // draw.
            Span<Vector2> corners = Points.Count <= 32 ? stackalloc Vector2[Points.Count] : new Vector2[Points.Count];
            for (var i = 0; i < Points.Count; i++) corners[i] = context.ToSurface(Transform.TransformPoint(new Vector3(Points[i], 0)));
            surface.FillPolygon(corners, colour);
            return;
        }
        var bounds = Bounds;
        var rect = context.ToSurface(new Vector3(bounds.Center, 0), bounds.Size);
        var rotation = Transform.Rotation;
        if (rotation != 0) surface.PushRotation(context.ToSurface(Transform.Position), rotation);
        switch (Shape)
        {
            case WorldShape.Circle:
                // The smaller side sets the radius, so an uneven Size still gives a true circle:
                // 384 by 192 pixels gives radius 96.
                surface.FillCircle(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)), MathF.Min(rect.Width, rect.Height) / 2f, colour);
                break;
            case WorldShape.RoundedRectangle:
                surface.FillRoundedRect(rect, CornerRadius * context.PixelsPerUnit * MathF.Abs(Transform.LossyScale.Y), colour);
                break;
            default:
                surface.FillRect(rect, colour);
                break;
        }
        // Must mirror the push above, or the rotation would carry over to whatever is drawn next
        // on the surface.
        if (rotation != 0) surface.PopRotation();
    }
}
