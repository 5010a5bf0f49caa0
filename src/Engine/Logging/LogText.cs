using System.Globalization;
using System.Text;

namespace Dayfarer.Engine.Logging;

/// <summary>
/// Makes a message safe to write as log lines. Messages carry text from saved data and files, so a
/// control character could forge a log entry, rewrite a terminal or hide text: every control character
/// except tab becomes a visible \uXXXX escape, and a line break starts an indented continuation line, so
/// only the sink itself ever begins an entry at the start of a line.
/// </summary>
public static class LogText
{
    public const string ContinuationIndent = "    ";

    public static string Escape(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var i = 0;
        while (i < message.Length && !NeedsEscape(message[i])) i++;
        if (i == message.Length) return message;
        var builder = new StringBuilder(message.Length + 16).Append(message, 0, i);
        for (; i < message.Length; i++)
        {
            var c = message[i];
            if (c == '\n') builder.Append('\n').Append(ContinuationIndent);
            else if (NeedsEscape(c)) builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else builder.Append(c);
        }
        return builder.ToString();
    }

    private static bool NeedsEscape(char c) =>
        c != '\t' && (char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'));
}
