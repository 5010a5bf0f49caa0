/*
 * Turns a colour written in markup into an RgbaColor, from a whole string or from a span inside a
 * longer text. A leading '#' selects hex parsing, and anything else is looked up in a fixed table
 * of names that ignores case. The string overloads lead to the span overload, which answers bad
 * input with false instead of throwing.
 */
using System.Globalization;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Typography;

/// <summary>Colours written the way markup writes them: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a name.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, RgbaColor> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0),
        ["cyan"] = new(0, 1, 1),
        ["blue"] = new(0, 0, 1),
        ["darkblue"] = new(0, 0, 0.627f),
        ["lightblue"] = new(0.678f, 0.847f, 0.902f),
        ["purple"] = new(0.502f, 0, 0.502f),
        ["yellow"] = new(1, 1, 0),
        ["lime"] = new(0, 1, 0),
        ["fuchsia"] = new(1, 0, 1),
        ["magenta"] = new(1, 0, 1),
        ["white"] = new(1, 1, 1),
        ["silver"] = new(0.753f, 0.753f, 0.753f),
        ["grey"] = new(0.502f, 0.502f, 0.502f),
        ["gray"] = new(0.502f, 0.502f, 0.502f),
        ["black"] = new(0, 0, 0),
        ["orange"] = new(1, 0.647f, 0),
        ["brown"] = new(0.647f, 0.165f, 0.165f),
        ["maroon"] = new(0.502f, 0, 0),
        ["green"] = new(0, 0.502f, 0),
        ["olive"] = new(0.502f, 0.502f, 0),
        ["navy"] = new(0, 0, 0.502f),
        ["teal"] = new(0, 0.502f, 0.502f),
        ["aqua"] = new(0, 1, 1),
    };

    /// <summary>
    /// Must stay below Names, since static fields are initialised in textual order. It also needs a
    /// comparer that can hash spans, as OrdinalIgnoreCase can.
    /// </summary>
    private static readonly Dictionary<string, RgbaColor>.AlternateLookup<ReadOnlySpan<char>> NamesBySpan =
        Names.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// A null string becomes an empty span and so returns false.
    /// </summary>
    public static bool TryParse(string? text, out RgbaColor color) => TryParse(text.AsSpan(), out color);

    /// <summary>The same, for a part of a longer text, without copying it out.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out RgbaColor color)
    {
        color = RgbaColor.Black;
        if (text.IsEmpty) return false;
        // A miss overwrites the black set above with the default value, so go by the return value.
        if (text[0] != '#') return NamesBySpan.TryGetValue(text, out color);
        var hex = text[1..];
        if (hex.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        switch (hex.Length)
        {
            // Short forms double each digit and gain full alpha: "#F80" is read as 0xF80 and
            // becomes 0xFF8800FF.
            case 3: v = (Expand(v >> 8) << 24) | (Expand(v >> 4) << 16) | (Expand(v) << 8) | 0xFF; break;
            case 4: v = (Expand(v >> 12) << 24) | (Expand(v >> 8) << 16) | (Expand(v >> 4) << 8) | Expand(v); break;
            case 6: v = (v << 8) | 0xFF; break;
        }
        color = RgbaColor.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>The colour, or opaque black when the text is not a colour.</summary>
    public static RgbaColor ParseOrBlack(string? text) => TryParse(text, out var c) ? c : RgbaColor.Black;

    /// <summary>
    /// The mask drops higher digits, so callers only shift; 0xA becomes 0xAA.
    /// </summary>
    private static uint Expand(uint nibble) => (nibble & 0xF) * 0x11;
}
