using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>A run placed in its rectangle: offsets from the rectangle's top-left corner, y down.</summary>
public readonly record struct PlacedRun(string Text, RgbaColor? Color, float X, float Y, float Width);

/// <summary>
/// Text set into a rectangle: the font size used (after best fit) and the placed runs by line.
/// A text element keeps one and sets it again when the text changes, so read it when needed
/// rather than keeping it.
/// </summary>
public sealed class TextLayout
{
    public static readonly TextLayout Empty = new(0, [], [], Vector2.Zero);

    private List<PlacedRun> _runs;
    private List<PlacedRun> _spare = [];
    private readonly List<float> _lineWidths;

    public TextLayout(float fontSize, IReadOnlyList<PlacedRun> runs, IReadOnlyList<float> lineWidths, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(lineWidths);
        FontSize = fontSize;
        _runs = [.. runs];
        _lineWidths = [.. lineWidths];
        Size = size;
    }

    internal TextLayout()
    {
        _runs = [];
        _lineWidths = [];
    }

    public float FontSize { get; private set; }
    public IReadOnlyList<PlacedRun> Runs => _runs;

    /// <summary>Width of every shown line, in order.</summary>
    public IReadOnlyList<float> LineWidths => _lineWidths;

    /// <summary>Width of the widest line and height of all shown lines.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => _lineWidths.Count;

    /// <summary>Starts setting the layout again; the runs of the last setting stay readable for reuse until <see cref="Finish"/>.</summary>
    internal void Begin(float fontSize)
    {
        FontSize = fontSize;
        _spare.Clear();
        _lineWidths.Clear();
    }

    internal void AddRun(in PlacedRun run) => _spare.Add(run);

    internal void AddLine(float width) => _lineWidths.Add(width);

    /// <summary>A string of the last setting equal to <paramref name="text"/>, so an unchanged piece is not made again.</summary>
    internal string? Previous(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < _runs.Count; i++)
        {
            var candidate = _runs[i].Text;
            if (text.SequenceEqual(candidate)) return candidate;
        }
        return null;
    }

    internal void Finish(Vector2 size)
    {
        Size = size;
        (_runs, _spare) = (_spare, _runs);
        _spare.Clear();
    }
}
