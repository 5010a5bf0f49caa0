/*
 * Stands in for a real drawing surface so that a test can check what was drawn and in what order.
 * Calls is the shared log in drawing order, while Fills and Texts keep the typed values of filled
 * shapes and texts, including the colours that the log lines leave out. Filled shapes other than
 * sectors go through Fill, which writes to both lists.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World.Sprites;

namespace Dayfarer.Engine.Tests.UI;

/// <summary>Records what is drawn, one line per call, measuring text with the fixed-width fake.</summary>
internal sealed class RecordingSurface : IDrawSurface
{
    private readonly FixedWidthFontMetrics _metrics = new();

    public List<string> Calls { get; } = [];
    public List<(string Kind, RectangleF Rect, RgbaColor Color)> Fills { get; } = [];
    public List<(string Text, Vector2 At, float Size, RgbaColor Color)> Texts { get; } = [];

    public Vector2 CanvasSize => new(1080, 1920);

    /// <summary>
    /// Adds a line like the other calls and empties no list, so frames drawn on the same surface
    /// follow one another in the log.
    /// </summary>
    public void Clear(RgbaColor color) => Calls.Add("clear");

    public void FillRect(RectangleF rect, RgbaColor color) => Fill("rect", rect, color);

    /// <summary>
    /// The radius is not recorded; only the kind "round" tells this from a plain rectangle.
    /// </summary>
    public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) => Fill("round", rect, color);

    /// <summary>
    /// Logged as its bounding square: centre (50, 50) with radius 10 reads "circle 40 40 20 20".
    /// </summary>
    public void FillCircle(Vector2 centre, float radius, RgbaColor color) =>
        Fill("circle", new RectangleF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), color);

    public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color)
    {
        Calls.Add($"text {text}");
        Texts.Add((text, topLeft, size, color));
    }

    public Vector2 MeasureText(string text, float size) => _metrics.MeasureText(text, size);

    public void PushClip(RectangleF rect) => Calls.Add($"clip {rect.X} {rect.Y} {rect.Width} {rect.Height}");

    public void PopClip() => Calls.Add("unclip");

    public void PushRotation(Vector2 pivot, float degrees) => Calls.Add($"rotate {degrees}");

    public void PopRotation() => Calls.Add("unrotate");

    /// <summary>
    /// The sprite's name becomes part of the kind, and the rectangle is the destination; the source
    /// rectangle is not kept.
    /// </summary>
    public void DrawSprite(Sprite sprite, RectangleF source, RectangleF dest, RgbaColor tint) => Fill($"sprite {sprite.Name}", dest, tint);

    /// <summary>
    /// Only the angles are logged, and nothing goes to Fills.
    /// </summary>
    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, RgbaColor color) =>
        Calls.Add($"sector {startDegrees} {endDegrees}");

    private void Fill(string kind, RectangleF rect, RgbaColor color)
    {
        Calls.Add($"{kind} {rect.X} {rect.Y} {rect.Width} {rect.Height}");
        Fills.Add((kind, rect, color));
    }
}
