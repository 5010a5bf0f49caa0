using System.Globalization;
using System.Text;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>Upper-casing for labels that leaves colour tags as written (a colour name stays valid either way).</summary>
public static class TextCasing
{
    public static string ToUpperKeepingTags(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var result = new StringBuilder(text.Length);
        var inTag = false;
        foreach (var ch in text)
        {
            if (ch == '<') inTag = true;
            result.Append(inTag ? ch : char.ToUpper(ch, CultureInfo.InvariantCulture));
            if (ch == '>') inTag = false;
        }
        return result.ToString();
    }
}
