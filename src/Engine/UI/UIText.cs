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
    // The runs of the text, and those of the text before, whose strings a change may reuse.
    private List<TextRun> _runs = [];
    private List<TextRun> _previousRuns = [];
    private bool _runsValid;
    // One cached layout per question: the drawn box, the natural width, the wrapped height. A
    // change sets them again in place, so a changing text makes only its new strings.
    private readonly TextLayout[] _layouts = [new(), new(), new()];
    private readonly bool[] _valid = new bool[3];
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
            _runsValid = false;
            Array.Clear(_valid);
            LayoutChange.Mark(this);
        }
    }

    public float FontSize { get; set => SetSetting(ref field, value); } = 40f;
    public TextAnchor Alignment { get; set => SetSetting(ref field, value); } = TextAnchor.UpperLeft;
    public bool Wrap { get; set => SetSetting(ref field, value); } = true;
    public VerticalOverflow VerticalOverflow { get; set => SetSetting(ref field, value); } = VerticalOverflow.Overflow;
    public float LineSpacing { get; set => SetSetting(ref field, value); } = 1.15f;

    public bool RichText
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            _runsValid = false;
            Array.Clear(_valid);
            LayoutChange.Mark(this);
        }
    } = true;

    public bool BestFit { get; set => SetSetting(ref field, value); }
    public float MinSize { get; set => SetSetting(ref field, value); } = 10f;
    public float MaxSize { get; set => SetSetting(ref field, value); } = 120f;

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
        // Indexed: a foreach over the read-only list would box its enumerator for every text drawn.
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var colour = DrawColor(run.Color is { } c ? c.WithAlpha(c.A * Color.A) : Color, frame);
            if (colour.A <= 0) continue;
            var at = new Vector2(frame.Box.X + (run.X * frame.Scale), frame.Box.Y + (run.Y * frame.Scale));
            surface.DrawText(run.Text, at, size, colour);
        }
    }

    protected internal override void OnEnable() => LayoutChange.Mark(this);

    protected internal override void OnDisable() => LayoutChange.Mark(this);

    // The cached layouts are keyed by the settings, so only the layout pass needs telling.
    private void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutChange.Mark(this);
    }

    private List<TextRun> Runs
    {
        get
        {
            if (_runsValid) return _runs;
            (_runs, _previousRuns) = (_previousRuns, _runs);
            if (RichText) RichTextParser.Parse(_text, _runs, _previousRuns);
            else
            {
                _runs.Clear();
                if (_text.Length > 0) _runs.Add(new TextRun(_text, null));
            }
            _previousRuns.Clear();
            _runsValid = true;
            return _runs;
        }
    }

    private TextLayout LayoutFor(Vector2 box) => LayoutFor(box, Wrap, BestFit, slot: 0);

    private TextLayout LayoutFor(Vector2 box, bool wrap, bool fit, int slot)
    {
        var metrics = Context.Service<UiSettings>().FontMetrics;
        var settings = Settings with { Wrap = wrap, BestFit = fit };
        if (float.IsInfinity(box.Y)) settings = settings with { VerticalOverflow = VerticalOverflow.Overflow };
        var key = (settings, box, metrics);
        var layout = _layouts[slot];
        if (_valid[slot] && _keys[slot] == key) return layout;
        TextLayoutEngine.Layout(layout, Runs, settings, box, metrics);
        _valid[slot] = true;
        _keys[slot] = key;
        return layout;
    }
}
