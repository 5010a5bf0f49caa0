using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal.Attachments;

/// <summary>An attachment tessellated once in its bone's space: triangles with a colour per vertex.</summary>
public sealed class ShapeMesh(Vector2[] vertices, RgbaColor[] colors, int[] indices)
{
    public Vector2[] Vertices { get; } = vertices;
    public RgbaColor[] Colors { get; } = colors;

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; } = indices;
}
