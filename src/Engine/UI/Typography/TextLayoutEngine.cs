/*
 * Turns coloured runs into positioned pieces of text. Layout loads the runs into a per-thread
 * LineBuffer, lets BestFitSize try sizes if asked, and then Set breaks the lines at the chosen
 * size and writes them into the TextLayout between its Begin and Finish. Each Break replaces the
 * lines of the one before, so the buffer holds only the latest size tried. Comparisons with the
 * box allow 0.01 of slack, so that rounding in summed widths does not push out text that just
 * fits.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>
/// Breaks runs into lines (at line feeds, and at spaces when wrapping), aligns them in a rectangle
/// and, with best fit, finds the largest whole font size in range that fits. Measurement goes
/// through <see cref="IFontMetrics"/>, so the same layout is computed headless. Lines are kept as
/// ranges of the runs' texts and measured in place; strings are made only for the pieces shown,
/// and only for those the last layout did not already have.
/// </summary>
public static class TextLayoutEngine
{
    /// <summary>
    /// Thread-static fields start as null on each new thread, hence the creation on first use.
    /// Metrics must not start another layout on the same thread while measuring, because it would
    /// overwrite these lines.
    /// </summary>
    [ThreadStatic]
    private static LineBuffer? _buffer;

    public static TextLayout Layout(IReadOnlyList<TextRun> runs, TextSettings settings, Vector2 box, IFontMetrics metrics)
    {
        var layout = new TextLayout();
        Layout(layout, runs, settings, box, metrics);
        return layout;
    }

    /// <summary>Sets <paramref name="into"/> again, reusing its lists and the strings of its last setting.</summary>
    internal static void Layout(TextLayout into, IReadOnlyList<TextRun> runs, TextSettings settings, Vector2 box, IFontMetrics metrics)
    {
        ArgumentNullException.ThrowIfNull(into);
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(metrics);
        if (runs.Count == 0)
        {
            // Going through Begin and Finish clears the runs and line widths of the last setting;
            // the reported font size is then 0.
            into.Begin(0);
            into.Finish(Vector2.Zero);
            return;
        }
        var buffer = _buffer ??= new LineBuffer();
        buffer.Load(runs);
        var size = settings.FontSize;
        if (settings.BestFit) size = BestFitSize(buffer, settings, box, metrics);
        Set(into, buffer, settings, size, box, metrics);
    }

    /// <summary>
    /// Binary search that relies on smaller sizes fitting whenever a larger one does. If no size
    /// fits, the lowest is returned. With a range of 10 to 120 where 120 fails, 65 is tried next,
    /// leaving 65 to 119 or 10 to 64 depending on the answer.
    /// </summary>
    private static float BestFitSize(LineBuffer buffer, TextSettings settings, Vector2 box, IFontMetrics metrics)
    {
        // Rounding inwards keeps whole sizes within the range: 9.5 to 20.7 searches 10 to 20. A
        // maximum below the minimum is raised to it.
        var low = (int)MathF.Max(1, MathF.Ceiling(settings.MinSize));
        var high = (int)MathF.Max(low, MathF.Floor(settings.MaxSize));
        if (Fits(buffer, settings, high, box, metrics)) return high;
        while (low < high)
        {
            // Rounds up so the range always shrinks: with 10 and 11 left, rounding down would try
            // 10 again and again.
            var mid = (low + high + 1) / 2;
            if (Fits(buffer, settings, mid, box, metrics)) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private static bool Fits(LineBuffer buffer, TextSettings settings, float size, Vector2 box, IFontMetrics metrics)
    {
        buffer.Break(settings.Wrap, size, box.X, metrics);
        var height = Height(buffer.LineCount, size, settings.LineSpacing);
        if (height > box.Y + 0.01f) return false;
        for (var i = 0; i < buffer.LineCount; i++)
        {
            var line = buffer.Lines[i];
            if (line.Width <= box.X + 0.01f) continue;
            // A word wider than the box cannot be broken, so when wrapping, a line of a single
            // piece passes whatever its width.
            if (!settings.Wrap || line.Pieces.Count > 1) return false;
        }
        return true;
    }

    /// <summary>
    /// The first line takes the bare font size and each later one the spaced height: three lines at
    /// size 40 and spacing 1.15 take 40 + 2 × 46 = 132.
    /// </summary>
    private static float Height(int lines, float size, float spacing) => lines == 0 ? 0 : size + ((lines - 1) * size * spacing);

    private static void Set(TextLayout into, LineBuffer buffer, TextSettings settings, float size, Vector2 box, IFontMetrics metrics)
    {
        // The last size tried by the best-fit search need not be the chosen one, so the lines are
        // broken again here.
        buffer.Break(settings.Wrap, size, box.X, metrics);
        var lineCount = buffer.LineCount;
        var lineHeight = size * settings.LineSpacing;
        if (settings.VerticalOverflow == VerticalOverflow.Truncate)
        {
            // Counts whole lines from the top. In a box 100 high, lines of size 40 at spacing 1.15
            // need 40, 86 and 132, so two are shown; if the first does not fit, none are.
            var fitting = 0;
            while (fitting < lineCount && Height(fitting + 1, size, settings.LineSpacing) <= box.Y + 0.01f) fitting++;
            lineCount = fitting;
        }
        var height = Height(lineCount, size, settings.LineSpacing);
        // Text taller than the box makes the free space negative, which can put the first line
        // above the top edge. An infinite box gives offsets that are not finite, leaving only the
        // widths and the size usable.
        var top = (box.Y - height) * settings.Alignment.VerticalFromTop();
        into.Begin(size);
        var widest = 0f;
        for (var i = 0; i < lineCount; i++)
        {
            var line = buffer.Lines[i];
            into.AddLine(line.Width);
            widest = MathF.Max(widest, line.Width);
            var x = (box.X - line.Width) * settings.Alignment.Horizontal();
            var y = top + (i * lineHeight);
            foreach (var piece in line.Pieces)
            {
                // Looks for reusable strings in the last setting's runs, which Finish replaces, so
                // it has to happen before that call.
                into.AddRun(new PlacedRun(buffer.TextOf(piece, into), piece.Color, x, y, piece.Width));
                x += piece.Width;
            }
        }
        into.Finish(new Vector2(widest, height));
    }

    /// <summary>A range of one run's text on a line, or text joined from runs of one colour.</summary>
    private readonly record struct Piece(int Run, int Start, int End, RgbaColor? Color, float Width, string? Joined);

    /// <summary>
    /// Width is kept equal to the sum of the piece widths, so Add and Trim must change both
    /// together.
    /// </summary>
    private sealed class Line
    {
        public List<Piece> Pieces { get; } = [];
        public float Width { get; set; }
    }

    /// <summary>The lines of one layout, kept between layouts so breaking them makes no garbage.</summary>
    private sealed class LineBuffer
    {
        /// <summary>
        /// Parallel to _colours; Piece.Run indexes both.
        /// </summary>
        private readonly List<string> _texts = [];
        private readonly List<RgbaColor?> _colours = [];

        /// <summary>
        /// Only the first LineCount entries belong to the current break; those after it are spares
        /// from earlier ones.
        /// </summary>
        public List<Line> Lines { get; } = [];
        public int LineCount { get; private set; }

        public void Load(IReadOnlyList<TextRun> runs)
        {
            _texts.Clear();
            _colours.Clear();
            for (var i = 0; i < runs.Count; i++)
            {
                // A default TextRun has a null Text, which is laid out as empty.
                var text = runs[i].Text ?? "";
                // Carriage returns are not shown; a text with none is used as it is.
                _texts.Add(text.Contains('\r', StringComparison.Ordinal) ? text.Replace("\r", "", StringComparison.Ordinal) : text);
                _colours.Add(runs[i].Color);
            }
        }

        /// <summary>
        /// Tries the sources that need no new string first: the joined text, the whole run, then an
        /// equal string from the last setting.
        /// </summary>
        public string TextOf(in Piece piece, TextLayout previous)
        {
            if (piece.Joined is { } joined) return joined;
            var text = _texts[piece.Run];
            if (piece.Start == 0 && piece.End == text.Length) return text;
            var span = text.AsSpan(piece.Start, piece.End - piece.Start);
            return previous.Previous(span) ?? span.ToString();
        }

        /// <summary>
        /// The open line carries over from run to run, so only a line feed or wrapping ends it.
        /// Empty lines count: "a\n\nb" gives three lines, the middle one without pieces and with
        /// width 0.
        /// </summary>
        public void Break(bool wrap, float size, float width, IFontMetrics metrics)
        {
            LineCount = 0;
            var line = NextLine();
            for (var run = 0; run < _texts.Count; run++)
            {
                var text = _texts[run];
                var start = 0;
                // After a final line feed start equals the length; that last pass finds no feed
                // and ends the loop, leaving an empty last line.
                while (start <= text.Length)
                {
                    var feed = text.IndexOf('\n', start);
                    var end = feed < 0 ? text.Length : feed;
                    line = AddWords(line, run, start, end, wrap, size, width, metrics);
                    if (feed < 0) break;
                    Trim(line, metrics, size);
                    line = NextLine();
                    start = feed + 1;
                }
            }
            Trim(line, metrics, size);
        }

        private Line NextLine()
        {
            if (LineCount == Lines.Count) Lines.Add(new Line());
            var line = Lines[LineCount++];
            line.Pieces.Clear();
            line.Width = 0;
            return line;
        }

        /// <summary>
        /// Returns the line left open, which is a later one than was passed in if the words
        /// wrapped.
        /// </summary>
        private Line AddWords(Line line, int run, int start, int end, bool wrap, float size, float width, IFontMetrics metrics)
        {
            if (end <= start) return line;
            var text = _texts[run];
            if (!wrap)
            {
                Add(line, run, start, end, metrics.MeasureText(text.AsSpan(start, end - start), size).X);
                return line;
            }
            var i = start;
            while (i < end)
            {
                // A word with the spaces that follow it moves to the next line as one piece.
                var j = i;
                while (j < end && text[j] != ' ') j++;
                var wordEnd = j;
                while (j < end && text[j] == ' ') j++;
                var wordWidth = wordEnd == i ? 0 : metrics.MeasureText(text.AsSpan(i, wordEnd - i), size).X;
                // Only the word is tested, not its trailing spaces: in a box of 100, a line at 60
                // takes a word of 40 even if its space reaches 105, and Trim later removes the
                // space. A line without pieces accepts a word of any width, which avoids an empty
                // line before it.
                if (line.Pieces.Count > 0 && line.Width + wordWidth > width + 0.01f && wordEnd > i)
                {
                    Trim(line, metrics, size);
                    line = NextLine();
                }
                Add(line, run, i, j, metrics.MeasureText(text.AsSpan(i, j - i), size).X);
                i = j;
            }
            return line;
        }

        /// <summary>
        /// Text in the colour of the last piece extends that piece. Directly following text of the
        /// same run only moves End; otherwise the two are copied into a joined string, whose Run,
        /// Start and End no longer locate the text.
        /// </summary>
        private void Add(Line line, int run, int start, int end, float width)
        {
            var colour = _colours[run];
            var pieces = line.Pieces;
            if (pieces.Count > 0 && pieces[^1].Color == colour)
            {
                var last = pieces[^1];
                pieces[^1] = last.Joined is null && last.Run == run && last.End == start
                    ? last with { End = end, Width = last.Width + width }
                    : new Piece(run, 0, 0, colour, last.Width + width, string.Concat(PieceText(last), _texts[run].AsSpan(start, end - start)));
            }
            else
            {
                pieces.Add(new Piece(run, start, end, colour, width, null));
            }
            line.Width += width;
        }

        /// <summary>Trailing spaces do not count towards alignment.</summary>
        private void Trim(Line line, IFontMetrics metrics, float size)
        {
            var pieces = line.Pieces;
            if (pieces.Count == 0) return;
            var last = pieces[^1];
            var text = TextOf(last);
            var from = last.Joined is null ? last.Start : 0;
            var to = last.Joined is null ? last.End : text.Length;
            var trimmedEnd = to;
            while (trimmedEnd > from && text[trimmedEnd - 1] == ' ') trimmedEnd--;
            if (trimmedEnd == to) return;
            // The shortened text is measured afresh and the line changes by the difference: a last
            // piece going from 50 to 45 takes a line of 120 to 115.
            var width = trimmedEnd == from ? 0 : metrics.MeasureText(text.AsSpan(from, trimmedEnd - from), size).X;
            line.Width += width - last.Width;
            if (trimmedEnd == from) pieces.RemoveAt(pieces.Count - 1);
            else if (last.Joined is null) pieces[^1] = last with { End = trimmedEnd, Width = width };
            else pieces[^1] = last with { Width = width, Joined = text[..trimmedEnd] };
        }

        // The string a piece's range lies in: the run's own string or the joined one.
        private string TextOf(in Piece piece) => piece.Joined ?? _texts[piece.Run];

        /// <summary>
        /// Exactly the piece's own characters, unlike TextOf, which gives the whole string they lie
        /// in.
        /// </summary>
        private ReadOnlySpan<char> PieceText(in Piece piece) =>
            piece.Joined is { } joined ? joined : _texts[piece.Run].AsSpan(piece.Start, piece.End - piece.Start);
    }
}
