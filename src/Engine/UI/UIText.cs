using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Engine.UI.Typography;

namespace Dayfarer.Engine.UI;

/// <summary>
/// A text in its rectangle: size, colour, nine-way alignment, wrapping, vertical overflow, line
/// spacing, best-fit shrinking and <c>&lt;color&gt;</c> tags. It asks a layout for its natural width
/// (unwrapped) and, once the width is known, the height of its wrapped lines.
/// </summary>
public sealed class UIText : Graphic, ILayoutSource
{
    private string _text = "";
    private List<TextRun>? _runs;
    // One cached layout per question: the drawn box, the natural width, the wrapped height.
    private readonly TextLayout?[] _layouts = new TextLayout?[3];
    private readonly (TextSettings Settings, Vector2 Box, IFontMetrics? Metrics)[] _keys = new (TextSettings, Vector2, IFontMetrics?)[3];

    public UIText() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _runs = null;
            Array.Clear(_layouts);
        }
    }

    public float FontSize { get; set; } = 40f;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool Wrap { get; set; } = true;
    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Overflow;
    public float LineSpacing { get; set; } = 1.15f;
    public bool RichText { get; set; } = true;
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 120f;

    public TextSettings Settings => new(FontSize, Alignment, Wrap, VerticalOverflow, LineSpacing, RichText, BestFit, MinSize, MaxSize);

    /// <summary>The text as laid out in the current rectangle.</summary>
    public TextLayout Layout => LayoutFor(Rect.Size);

    public LayoutInputs GetLayoutInputs(int axis)
    {
        if (_text.Length == 0) return default;
        if (axis == 0)
        {
            var natural = LayoutFor(new Vector2(float.PositiveInfinity, float.PositiveInfinity), wrap: false, fit: false, slot: 1);
            return new LayoutInputs(0, natural.Size.X, 0);
        }
        var wrapped = LayoutFor(new Vector2(Rect.Size.X, float.PositiveInfinity), Wrap, fit: false, slot: 2);
        return new LayoutInputs(0, wrapped.Size.Y, 0);
    }

    public override void Paint(IDrawSurface surface, in GraphicFrame frame)
    {
        ArgumentNullException.ThrowIfNull(surface);
        if (_text.Length == 0) return;
        var layout = Layout;
        var size = layout.FontSize * frame.Scale;
        if (size < 0.5f) return;
        foreach (var run in layout.Runs)
        {
            var colour = DrawColor(run.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color, frame);
            if (colour.A <= 0) continue;
            var at = new Vector2(frame.Box.X + (run.X * frame.Scale), frame.Box.Y + (run.Y * frame.Scale));
            surface.DrawText(run.Text, at, size, colour);
        }
    }

    private IReadOnlyList<TextRun> Runs => _runs ??= RichText ? RichTextParser.Parse(_text) : [new TextRun(_text, null)];

    private TextLayout LayoutFor(Vector2 box) => LayoutFor(box, Wrap, BestFit, slot: 0);

    private TextLayout LayoutFor(Vector2 box, bool wrap, bool fit, int slot)
    {
        var metrics = Context.Service<UiSettings>().FontMetrics;
        var settings = Settings with { Wrap = wrap, BestFit = fit };
        if (float.IsInfinity(box.Y)) settings = settings with { VerticalOverflow = VerticalOverflow.Overflow };
        var key = (settings, box, metrics);
        if (_layouts[slot] is { } cached && _keys[slot] == key) return cached;
        var layout = TextLayoutEngine.Layout(Runs, settings, box, metrics);
        _layouts[slot] = layout;
        _keys[slot] = key;
        return layout;
    }
}
