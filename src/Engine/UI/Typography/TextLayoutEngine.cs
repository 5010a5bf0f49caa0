using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>
/// Breaks runs into lines (at line feeds, and at spaces when wrapping), aligns them in a rectangle
/// and, with best fit, finds the largest whole font size in range that fits. Measurement goes
/// through <see cref="IFontMetrics"/>, so the same layout is computed headless.
/// </summary>
public static class TextLayoutEngine
{
    public static TextLayout Layout(IReadOnlyList<TextRun> runs, TextSettings settings, Vector2 box, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(metrics);
        if (runs.Count == 0) return TextLayout.Empty;
        var size = settings.FontSize;
        if (settings.BestFit) size = BestFitSize(runs, settings, box, metrics);
        return Set(runs, settings, size, box, metrics);
    }

    private static float BestFitSize(IReadOnlyList<TextRun> runs, TextSettings settings, Vector2 box, IFontMetrics metrics)
    {
        var low = (int)MathF.Max(1, MathF.Ceiling(settings.MinSize));
        var high = (int)MathF.Max(low, MathF.Floor(settings.MaxSize));
        if (Fits(runs, settings, high, box, metrics)) return high;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(runs, settings, mid, box, metrics)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private static bool Fits(IReadOnlyList<TextRun> runs, TextSettings settings, float size, Vector2 box, IFontMetrics metrics)
    {
        var lines = BreakLines(runs, settings.Wrap, size, box.X, metrics);
        var height = Height(lines.Count, size, settings.LineSpacing);
        if (height > box.Y + 0.01f) return false;
        return settings.Wrap ? lines.TrueForAll(l => l.Width <= box.X + 0.01f || l.Pieces.Count <= 1) : lines.TrueForAll(l => l.Width <= box.X + 0.01f);
    }

    private static float Height(int lines, float size, float spacing) => lines == 0 ? 0 : size + ((lines - 1) * size * spacing);

    private static TextLayout Set(IReadOnlyList<TextRun> runs, TextSettings settings, float size, Vector2 box, IFontMetrics metrics)
    {
        var lines = BreakLines(runs, settings.Wrap, size, box.X, metrics);
        var lineHeight = size * settings.LineSpacing;
        if (settings.VerticalOverflow == VerticalOverflow.Truncate)
        {
            var fitting = 0;
            while (fitting < lines.Count && Height(fitting + 1, size, settings.LineSpacing) <= box.Y + 0.01f) fitting++;
            lines.RemoveRange(fitting, lines.Count - fitting);
        }
        var height = Height(lines.Count, size, settings.LineSpacing);
        var top = (box.Y - height) * settings.Alignment.VerticalFromTop();
        var placed = new List<PlacedRun>();
        var widths = new List<float>(lines.Count);
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            widths.Add(line.Width);
            widest = MathF.Max(widest, line.Width);
            var x = (box.X - line.Width) * settings.Alignment.Horizontal();
            var y = top + (i * lineHeight);
            foreach (var piece in line.Pieces)
            {
                placed.Add(new PlacedRun(piece.Text, piece.Color, x, y, piece.Width));
                x += piece.Width;
            }
        }
        return new TextLayout(size, placed, widths, new Vector2(widest, height));
    }

    private static List<Line> BreakLines(IReadOnlyList<TextRun> runs, bool wrap, float size, float width, IFontMetrics metrics)
    {
        var lines = new List<Line>();
        var line = new Line();
        foreach (var run in runs)
        {
            var text = run.Text;
            var start = 0;
            while (start <= text.Length)
            {
                var feed = text.IndexOf('\n', start);
                var end = feed < 0 ? text.Length : feed;
                AddWords(line, lines, text[start..end].Replace("\r", "", StringComparison.Ordinal), run.Color, wrap, size, width, metrics, out line);
                if (feed < 0) break;
                lines.Add(line.Trimmed(metrics, size));
                line = new Line();
                start = feed + 1;
            }
        }
        lines.Add(line.Trimmed(metrics, size));
        return lines;
    }

    private static void AddWords(Line line, List<Line> lines, string text, RgbaColor? colour, bool wrap, float size, float width, IFontMetrics metrics, out Line current)
    {
        current = line;
        if (text.Length == 0) return;
        if (!wrap)
        {
            current.Add(text, colour, metrics.MeasureText(text, size).X);
            return;
        }
        var i = 0;
        while (i < text.Length)
        {
            // A word with the spaces that follow it moves to the next line as one piece.
            var j = i;
            while (j < text.Length && text[j] != ' ') j++;
            var wordEnd = j;
            while (j < text.Length && text[j] == ' ') j++;
            var word = text[i..wordEnd];
            var wordWidth = word.Length == 0 ? 0 : metrics.MeasureText(word, size).X;
            if (current.Pieces.Count > 0 && current.Width + wordWidth > width + 0.01f && word.Length > 0)
            {
                lines.Add(current.Trimmed(metrics, size));
                current = new Line();
            }
            var piece = text[i..j];
            current.Add(piece, colour, metrics.MeasureText(piece, size).X);
            i = j;
        }
    }

    private sealed class Line
    {
        public List<(string Text, RgbaColor? Color, float Width)> Pieces { get; } = [];
        public float Width { get; private set; }

        public void Add(string text, RgbaColor? colour, float width)
        {
            if (Pieces.Count > 0 && Pieces[^1].Color == colour)
            {
                var last = Pieces[^1];
                Pieces[^1] = (last.Text + text, colour, last.Width + width);
            }
            else
            {
                Pieces.Add((text, colour, width));
            }
            Width += width;
        }

        /// <summary>Trailing spaces do not count towards alignment.</summary>
        public Line Trimmed(IFontMetrics metrics, float size)
        {
            if (Pieces.Count == 0) return this;
            var last = Pieces[^1];
            var trimmed = last.Text.TrimEnd(' ');
            if (trimmed.Length == last.Text.Length) return this;
            var width = trimmed.Length == 0 ? 0 : metrics.MeasureText(trimmed, size).X;
            Width += width - last.Width;
            if (trimmed.Length == 0) Pieces.RemoveAt(Pieces.Count - 1);
            else Pieces[^1] = (trimmed, last.Color, width);
            return this;
        }
    }
}
