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

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var stack = new Stack<RgbaColor>();
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var colour, out var length))
                {
                    Flush(runs, current, stack);
                    stack.Push(colour);
                    i += length;
                    continue;
                }
                if (stack.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush(runs, current, stack);
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, stack);
        return runs;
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
        var value = text.Substring(at + OpenPrefix.Length, end - at - OpenPrefix.Length).Trim().Trim('"', '\'');
        if (!HtmlColor.TryParse(value, out colour)) return false;
        length = end - at + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Stack<RgbaColor> stack)
    {
        if (current.Length == 0) return;
        RgbaColor? colour = stack.Count > 0 ? stack.Peek() : null;
        if (runs.Count > 0 && runs[^1].Color == colour) runs[^1] = runs[^1] with { Text = runs[^1].Text + current };
        else runs.Add(new TextRun(current.ToString(), colour));
        current.Clear();
    }
}
