using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dayfarer.Engine.Raylib.Drawing;

/// <summary>Triangles go straight into the GL batch (one colour per vertex); the other shapes build on them.</summary>
internal sealed partial class RaylibDrawSurface
{
    // Vertices per batch check: a multiple of three, well under the batch's capacity.
    private const int BatchChunk = 3 * 1024;

    /// <summary>Maps the canvas with a given scale and offset instead of fitting it to the window (off-screen bands of a tall picture).</summary>
    internal void Place(float scale, Vector2 offset)
    {
        _scale = scale;
        _offset = offset;
    }

    public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors)
    {
        var count = Math.Min(vertices.Length, colors.Length) / 3 * 3;
        if (count == 0) return;
        // Mirrored skeletons flip the winding; 2D drawing never wants faces culled.
        Rlgl.DisableBackfaceCulling();
        for (var start = 0; start < count; start += BatchChunk)
        {
            var end = Math.Min(count, start + BatchChunk);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            for (var i = start; i < end; i++)
            {
                var c = colors[i];
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                var p = ToWindow(vertices[i]);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    public void FillEllipse(Vector2 centre, float radiusX, float radiusY, RgbaColor color) =>
        RL.DrawEllipse((int)MathF.Round(ToWindow(centre).X), (int)MathF.Round(ToWindow(centre).Y), radiusX * _scale, radiusY * _scale, ToRaylib(color));

    public void DrawLine(Vector2 start, Vector2 end, float thickness, RgbaColor color) =>
        RL.DrawLineEx(ToWindow(start), ToWindow(end), MathF.Max(1f, thickness * _scale), ToRaylib(color));

    public void FillGradientRect(RectangleF rect, RgbaColor top, RgbaColor bottom)
    {
        var r = ToWindow(rect);
        RL.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), ToRaylib(top), ToRaylib(bottom));
    }
}
