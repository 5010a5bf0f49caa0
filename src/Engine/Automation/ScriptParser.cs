/*
 * Turns script text into ScriptLine records, or one error message, without running anything. Parse
 * splits the text into lines and passes each one that is not blank or a comment to ParseLine,
 * which has Words cut it up and then matches on the first word and the word count. Problems travel
 * back as strings in the result tuple, and the first one ends the parse; a null text throws
 * instead.
 */
using System.Globalization;
using System.Text;

namespace Dayfarer.Engine.Automation;

/// <summary>
/// Reads a play script: one command a line, blank lines and lines starting with '#' skipped. A name with
/// spaces may be quoted ("Next Day"); the last word of tap and type may also be the rest of the line.
/// Every line is checked before anything runs, so a slip in line 40 does not cost a 39-line run.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Text for error messages, not read by the parser: a new form also needs its case in
    /// ParseLine.
    /// </summary>
    public const string Grammar = "wait S | tap NAME | drag NAME NAME | type NAME TEXT | until scene NAME S | shot FILE | expect scene NAME";

    /// <summary>The lines of <paramref name="text"/>, or the first problem, naming its line.</summary>
    public static (IReadOnlyList<ScriptLine>? Lines, string? Error) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before the skip below, so numbers match the file even after blank lines and
            // comments.
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var (parsed, problem) = ParseLine(line, number);
            if (parsed is null) return (null, $"line {number} ({line}): {problem} Lines are: {Grammar}.");
            lines.Add(parsed);
        }
        return (lines, null);
    }

    private static (ScriptLine? Line, string? Problem) ParseLine(string line, int number)
    {
        var words = Words(line, out var unclosed);
        if (unclosed) return (null, "a quote is not closed.");
        // At least one word exists here: the line is trimmed and not empty, and its first
        // character, even a quote, starts a word.
        var verb = words[0].ToLowerInvariant();
        // Rejoins with single spaces, so unquoted words typed with wider gaps come out one space
        // apart; quotes keep the gaps.
        string RestAfter(int count) => string.Join(' ', words.Skip(count));
        switch (verb)
        {
            // When a guard fails, matching goes on to the verb's unguarded case, so "wait -1" gets
            // the message below rather than "unknown command".
            case "wait" when words.Count == 2 && Seconds(words[1]) is { } wait:
                return (new ScriptLine(ScriptCommand.Wait, number, line, Seconds: wait), null);
            case "wait":
                return (null, "wait needs one number of seconds (0 or more).");
            case "tap" when words.Count >= 2:
                return (new ScriptLine(ScriptCommand.Tap, number, line, RestAfter(1)), null);
            case "drag" when words.Count == 3:
                return (new ScriptLine(ScriptCommand.Drag, number, line, words[1], words[2]), null);
            case "type" when words.Count >= 3:
                return (new ScriptLine(ScriptCommand.Type, number, line, words[1], RestAfter(2)), null);
            case "shot" when words.Count >= 2:
                return (new ScriptLine(ScriptCommand.Shot, number, line, RestAfter(1)), null);
            case "until" when words.Count == 4 && words[1].Equals("scene", StringComparison.OrdinalIgnoreCase) && Seconds(words[3]) is { } limit:
                return (new ScriptLine(ScriptCommand.UntilScene, number, line, words[2], Seconds: limit), null);
            case "expect" when words.Count == 3 && words[1].Equals("scene", StringComparison.OrdinalIgnoreCase):
                return (new ScriptLine(ScriptCommand.ExpectScene, number, line, words[2]), null);
            case "tap" or "drag" or "type" or "shot" or "until" or "expect":
                return (null, $"{verb} is not written as the grammar says.");
            default:
                return (null, $"unknown command '{words[0]}'.");
        }
    }

    /// <summary>
    /// Null for negative, infinite or NaN values; the invariant culture makes 1.5 parse the same
    /// under any regional setting.
    /// </summary>
    private static float? Seconds(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s >= 0 ? s : null;

    private static List<string> Words(string line, out bool unclosed)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        var inWord = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                // Set by the quote itself, so "" counts as an empty word.
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        // No space follows the last word to end it, so it is added here.
        if (inWord) words.Add(word.ToString());
        unclosed = quoted;
        return words;
    }
}
