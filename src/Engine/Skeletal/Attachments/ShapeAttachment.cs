using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>
/// Something a slot shows, drawn from a shape in its bone's space: placed at (X, Y) and turned by
/// Rotation degrees, filled with Color (fading to GradientColor toward its bottom), optionally
/// ringed by an outline. Changing a property after the first draw needs <see cref="Invalidate"/>.
/// </summary>
public abstract class ShapeAttachment(string name)
{
    private ShapeMesh? _mesh;

    public string Name { get; } = name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public RgbaColor? GradientColor { get; set; }
    public RgbaColor? OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    /// <summary>The kind name used in skeleton JSON.</summary>
    public abstract string Kind { get; }

    public ShapeMesh Mesh => _mesh ??= BuildMesh();

    public void Invalidate() => _mesh = null;

    /// <summary>A copy under another name (skins share shapes with small changes).</summary>
    public abstract ShapeAttachment CopyAs(string name);

    /// <summary>The closed outline in the shape's own space (before placement), grown by <paramref name="inflate"/>.</summary>
    protected internal abstract void BuildOutline(float inflate, List<Vector2> outline);

    protected T CopyCommonTo<T>(T copy) where T : ShapeAttachment
    {
        copy.X = X;
        copy.Y = Y;
        copy.Rotation = Rotation;
        copy.Color = Color;
        copy.GradientColor = GradientColor;
        copy.OutlineColor = OutlineColor;
        copy.OutlineWidth = OutlineWidth;
        return copy;
    }

    /// <summary>Segments for a round edge of this radius: smooth at phone size, cheap when small.</summary>
    protected static int ArcSegments(float radius) => Math.Clamp((int)(radius / 2.5f), 10, 40);

    private ShapeMesh BuildMesh()
    {
        var vertices = new List<Vector2>();
        var colors = new List<RgbaColor>();
        var indices = new List<int>();
        var outline = new List<Vector2>();
        List<Vector2>? ring = null;
        if (OutlineColor is { } oc && OutlineWidth > 0)
        {
            BuildOutline(OutlineWidth, outline);
            ring = Place(outline);
            outline.Clear();
        }
        BuildOutline(0f, outline);
        var placed = Place(outline);
        if (ring is not null)
        {
            // A band between the grown outline and the shape, so a faded shape shows no outline through it;
            // shapes whose outlines do not pair up point for point get the grown shape behind instead.
            if (ring.Count == placed.Count) AppendRing(ring, placed, OutlineColor!.Value, vertices, colors, indices);
            else AppendPlaced(ring, _ => OutlineColor!.Value, vertices, colors, indices);
        }
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var p in placed)
        {
            top = MathF.Max(top, p.Y);
            bottom = MathF.Min(bottom, p.Y);
        }
        var span = top - bottom;
        RgbaColor Shade(Vector2 p) => GradientColor is { } g && span > 0 ? RgbaColor.Lerp(Color, g, (top - p.Y) / span) : Color;
        AppendPlaced(placed, Shade, vertices, colors, indices);
        return new ShapeMesh([.. vertices], [.. colors], [.. indices]);
    }

    private static void AppendRing(List<Vector2> outer, List<Vector2> inner, RgbaColor color, List<Vector2> vertices, List<RgbaColor> colors, List<int> indices)
    {
        var start = vertices.Count;
        var n = outer.Count;
        for (var i = 0; i < n; i++)
        {
            vertices.Add(outer[i]);
            vertices.Add(inner[i]);
            colors.Add(color);
            colors.Add(color);
        }
        for (var i = 0; i < n; i++)
        {
            int o0 = start + (i * 2), n0 = o0 + 1, o1 = start + (((i + 1) % n) * 2), n1 = o1 + 1;
            indices.AddRange([o0, o1, n1, o0, n1, n0]);
        }
    }

    private static void AppendPlaced(List<Vector2> placed, Func<Vector2, RgbaColor> shade, List<Vector2> vertices, List<RgbaColor> colors, List<int> indices)
    {
        var start = vertices.Count;
        foreach (var p in placed)
        {
            vertices.Add(p);
            colors.Add(shade(p));
        }
        foreach (var i in Triangulator.Triangulate(placed)) indices.Add(start + i);
    }

    private List<Vector2> Place(List<Vector2> outline)
    {
        var r = Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        var placed = new List<Vector2>(outline.Count);
        foreach (var p in outline) placed.Add(new Vector2((p.X * cos) - (p.Y * sin) + X, (p.X * sin) + (p.Y * cos) + Y));
        return placed;
    }
}
