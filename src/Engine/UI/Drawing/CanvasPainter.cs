/*
 * Paints a canvas by walking its rectangles depth first, each object's graphics before its
 * children. Paint picks the mapping from canvas to surface, and Visit carries it down together
 * with the group state, which supplies the alpha and tells whether an object masks its children.
 * FrameOf turns a rectangle into surface pixels, and Draw adds the rotation. Clips and rotations
 * are pushed and popped in pairs, so the surface's stacks are level again after each object.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>Draws one canvas tree in hierarchy order: parents under children, later siblings on top.</summary>
public static class CanvasPainter
{
    public static void Paint(Canvas canvas, IDrawSurface surface, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(surface);
        if (SpaceMapping.For(canvas, camera) is not { } mapping) return;
        Visit(canvas.Rect, surface, mapping, GroupState.Open);
    }

    /// <summary>The surface box (y down, before rotation) of a rectangle, its rotation and its scale.</summary>
    public static GraphicFrame FrameOf(RectTransform rect, in SpaceMapping mapping, float alpha)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.Rect;
        var t = rect.Transform;
        // Only the centre goes through the transform; the size comes from scale alone. A rectangle
        // 100 wide at scale 2 and one pixel per unit, centred on X 400, gives a box from 300 to
        // 500.
        var centre = mapping.ToSurface(t.TransformPoint(new Vector3(r.Center, 0)));
        var scale = t.LossyScale;
        var ppu = mapping.PixelsPerUnit;
        // A mirrored object has a negative scale, and the absolute value keeps the box size from
        // going negative.
        var w = MathF.Abs(r.Width * scale.X * ppu);
        var h = MathF.Abs(r.Height * scale.Y * ppu);
        var box = new RectangleF(centre.X - (w / 2f), centre.Y - (h / 2f), w, h);
        return new GraphicFrame(box, t.Rotation, MathF.Abs(scale.Y * ppu), alpha);
    }

    private static void Visit(RectTransform rect, IDrawSurface surface, in SpaceMapping mapping, GroupState above)
    {
        var go = rect.GameObject;
        if (!go.ActiveInHierarchy) return;
        var state = above.Below(go, out var masked);
        var alpha = state.Alpha;
        // Leaves out the whole subtree, and does so before a clip is pushed, so there is none to
        // pop.
        if (alpha <= 0f) return;
        // Worked out once, when a graphic or the mask first needs it; an object with neither skips
        // the cost.
        GraphicFrame? frame = null;
        for (var cIndex = 0; cIndex < go.Components.Count; cIndex++)
        {
            var c = go.Components[cIndex];
            if (c is not Graphic g || !g.IsActiveAndEnabled) continue;
            frame ??= FrameOf(rect, mapping, alpha);
            Draw(g, surface, frame.Value);
        }
        if (masked)
        {
            frame ??= FrameOf(rect, mapping, alpha);
            // Pushed after the object's own graphics, so the mask cuts its children but not
            // itself.
            surface.PushClip(frame.Value.Box);
        }
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            // A child without a RectTransform is passed over along with everything below it.
            if (child.GameObject.GetComponent<RectTransform>() is { } r) Visit(r, surface, mapping, state);
        }
        if (masked) surface.PopClip();
    }

    private static void Draw(Graphic graphic, IDrawSurface surface, in GraphicFrame frame)
    {
        if (frame.Rotation == 0f)
        {
            graphic.Paint(surface, frame);
            return;
        }
        var box = frame.Box;
        surface.PushRotation(new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f)), frame.Rotation);
        graphic.Paint(surface, frame);
        surface.PopRotation();
    }
}
