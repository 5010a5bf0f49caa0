using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.World.Sprites;

namespace Dayfarer.Engine.Rendering;

// What the user interface and world renderers draw beyond plain shapes. Every member has a
// harmless default so a surface that only records or measures need not implement them.
public partial interface IDrawSurface
{
    /// <summary>Limits drawing to <paramref name="rect"/> intersected with the current clip, until <see cref="PopClip"/>.</summary>
    void PushClip(RectangleF rect) { }

    void PopClip() { }

    /// <summary>Rotates what follows around <paramref name="pivot"/>, counter-clockwise as seen, until <see cref="PopRotation"/>.</summary>
    void PushRotation(Vector2 pivot, float degrees) { }

    void PopRotation() { }

    /// <summary>Draws the part <paramref name="source"/> (sprite pixels, y down) of a sprite into <paramref name="dest"/>, tinted.</summary>
    void DrawSprite(Sprite sprite, RectangleF source, RectangleF dest, RgbaColor tint) => FillRect(dest, tint);

    void StrokeRoundedRect(RectangleF rect, float radius, float thickness, RgbaColor color) { }

    void StrokeCircle(Vector2 centre, float radius, float thickness, RgbaColor color) { }

    /// <summary>A pie slice; angles in degrees clockwise from twelve o'clock.</summary>
    void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, RgbaColor color) =>
        FillCircle(centre, radius, color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RgbaColor color) { }

    /// <summary>A convex polygon, corners in order (either way round).</summary>
    void FillPolygon(ReadOnlySpan<Vector2> corners, RgbaColor color)
    {
        for (var i = 1; i < corners.Length - 1; i++) FillTriangle(corners[0], corners[i], corners[i + 1], color);
    }
}
