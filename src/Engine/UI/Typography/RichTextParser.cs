using System.Text;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>
/// Splits text with <c>&lt;color=…&gt;…&lt;/color&gt;</c> tags into coloured runs. Tags nest; a tag that
/// is not a well-formed colour tag (unknown name, bad colour, stray closing tag, no closing bracket)
/// stays in the text as written, and an opening tag never closed colours the rest.
/// </summary>
public static class RichTextParser
{
    private const string OpenPrefix = "<color=";
    private const string Close = "</color>";

    [ThreadStatic]
    private static StringBuilder? _current;

    [ThreadStatic]
    private static Stack<RgbaColor>? _stack;

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs, reuse: null);
        return runs;
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the runs of <paramref name="text"/>. A run
    /// equal to one of <paramref name="reuse"/> takes that string, and text without tags is its own
    /// run, so a text that changed only in part makes only the new parts.
    /// </summary>
    internal static void Parse(string? text, List<TextRun> into, IReadOnlyList<TextRun>? reuse)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            into.Add(new TextRun(text, null));
            return;
        }
        var stack = _stack ??= new Stack<RgbaColor>();
        var current = _current ??= new StringBuilder();
        stack.Clear();
        current.Clear();
        RgbaColor? colour = null;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var opened, out var length))
                {
                    stack.Push(opened);
                    i += length;
                    continue;
                }
                if (stack.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            // Characters of one colour make one run, across tags that leave the colour as it was.
            RgbaColor? now = stack.Count > 0 ? stack.Peek() : null;
            if (current.Length > 0 && now != colour) Emit(current, colour, into, reuse);
            colour = now;
            current.Append(text[i]);
            i++;
        }
        Emit(current, colour, into, reuse);
    }

    /// <summary>The text without its colour tags (malformed tags stay).</summary>
    public static string StripTags(string? text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    private static bool TryOpen(string text, int at, out RgbaColor colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(text, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var end = text.IndexOf('>', at + OpenPrefix.Length);
        if (end < 0) return false;
        var value = text.AsSpan(at + OpenPrefix.Length, end - at - OpenPrefix.Length).Trim().Trim("\"'");
        if (!HtmlColor.TryParse(value, out colour)) return false;
        length = end - at + 1;
        return true;
    }

    private static void Emit(StringBuilder current, RgbaColor? colour, List<TextRun> into, IReadOnlyList<TextRun>? reuse)
    {
        if (current.Length == 0) return;
        into.Add(new TextRun(Reused(current, reuse) ?? current.ToString(), colour));
        current.Clear();
    }

    private static string? Reused(StringBuilder current, IReadOnlyList<TextRun>? reuse)
    {
        if (reuse is null) return null;
        for (var i = 0; i < reuse.Count; i++)
        {
            var candidate = reuse[i].Text;
            if (candidate.Length == current.Length && current.Equals(candidate.AsSpan())) return candidate;
        }
        return null;
    }
}
