using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// Turns a posed skeleton into one triangle list on a draw surface. The placement maps skeleton
/// space (y up) to surface pixels, so the same drawer serves the stage, a camera or a UI box.
/// One drawer per drawing component: it reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class SkeletonDrawer
{
    private Vector2[] _vertices = new Vector2[256];
    private RgbaColor[] _colors = new RgbaColor[256];

    /// <summary>Skeleton units to canvas pixels: <paramref name="scale"/> pixels per unit, y flipped, origin at <paramref name="origin"/>.</summary>
    public static Matrix3x2 Placement(Vector2 origin, float scale) => new(scale, 0f, 0f, -scale, origin.X, origin.Y);

    /// <summary>
    /// Fits a skeleton of the given size (skeleton units, origin at its bottom centre) into a box:
    /// uniform scale, standing on the box's bottom edge, centred across. For skeletons shown in UI.
    /// </summary>
    public static Matrix3x2 FitInto(System.Drawing.RectangleF box, float width, float height)
    {
        var scale = width > 0 && height > 0 ? MathF.Min(box.Width / width, box.Height / height) : 1f;
        return Placement(new Vector2(box.X + (box.Width / 2f), box.Bottom), scale);
    }

    /// <summary>Vertices written by the last <see cref="Draw"/>, for tests and bounds.</summary>
    public int LastVertexCount { get; private set; }

    public void Draw(IDrawSurface surface, Skeleton skeleton, Matrix3x2 placement, float alpha = 1f) =>
        Draw(surface, skeleton, placement, new RgbaColor(1, 1, 1, alpha));

    /// <summary>Draws with an extra tint (a renderer's tint and fade) over the skeleton's own.</summary>
    public void Draw(IDrawSurface surface, Skeleton skeleton, Matrix3x2 placement, RgbaColor tint)
    {
        ArgumentNullException.ThrowIfNull(surface);
        ArgumentNullException.ThrowIfNull(skeleton);
        var count = 0;
        var alpha = tint.A;
        var skeletonTint = Multiply(skeleton.Color, tint with { A = 1f });
        foreach (var slot in skeleton.DrawOrder)
        {
            var attachment = slot.Attachment;
            if (attachment is null) continue;
            var slotTint = Multiply(slot.Color, skeletonTint);
            slotTint = slotTint with { A = slotTint.A * alpha };
            if (slotTint.A <= 0.001f) continue;
            var mesh = attachment.Mesh;
            var indices = mesh.Indices;
            Reserve(count + indices.Length);
            var bone = slot.Bone;
            // Bone to canvas in one matrix: fewer multiplies per vertex.
            var m = new Matrix3x2(bone.A, bone.C, bone.B, bone.D, bone.WorldX, bone.WorldY) * placement;
            var vertices = mesh.Vertices;
            var colors = mesh.Colors;
            for (var i = 0; i < indices.Length; i++)
            {
                var k = indices[i];
                _vertices[count] = Vector2.Transform(vertices[k], m);
                _colors[count] = Multiply(colors[k], slotTint);
                count++;
            }
        }
        LastVertexCount = count;
        if (count > 0) surface.FillTriangles(_vertices.AsSpan(0, count), _colors.AsSpan(0, count));
    }

    /// <summary>Where a point of a bone lands on the surface (anchors: weapon, head-up, melee positions).</summary>
    public static Vector2 BonePoint(Bone bone, Vector2 local, Matrix3x2 placement)
    {
        ArgumentNullException.ThrowIfNull(bone);
        return Vector2.Transform(bone.LocalToWorld(local), placement);
    }

    private static RgbaColor Multiply(RgbaColor a, RgbaColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private void Reserve(int size)
    {
        if (size <= _vertices.Length) return;
        var n = Math.Max(size, _vertices.Length * 2);
        Array.Resize(ref _vertices, n);
        Array.Resize(ref _colors, n);
    }
}
