using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>A run placed in its rectangle: offsets from the rectangle's top-left corner, y down.</summary>
public readonly record struct PlacedRun(string Text, RgbaColor? Color, float X, float Y, float Width);

/// <summary>Text set into a rectangle: the font size used (after best fit) and the placed runs by line.</summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new(0, [], [], Vector2.Zero);

    public TextLayout(float fontSize, IReadOnlyList<PlacedRun> runs, IReadOnlyList<float> lineWidths, Vector2 size)
    {
        FontSize = fontSize;
        Runs = runs;
        LineWidths = lineWidths;
        Size = size;
    }

    public float FontSize { get; }
    public IReadOnlyList<PlacedRun> Runs { get; }

    /// <summary>Width of every shown line, in order.</summary>
    public IReadOnlyList<float> LineWidths { get; }

    /// <summary>Width of the widest line and height of all shown lines.</summary>
    public Vector2 Size { get; }

    public int LineCount => LineWidths.Count;
}
