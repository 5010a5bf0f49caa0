/*
 * Turns colour text into RgbaColor and back. HexToColor looks up text without a leading '#' in
 * NamedColours and parses the rest as one hex number, whose digit count decides how it is split
 * into channels. Input it can't read gives the same black as "#000", so a caller can't tell them
 * apart.
 */
using System.Globalization;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Game.Core.Helpers;

public static partial class GenericMethods
{
    /// <summary>
    /// Keys ignore case. The indexer form lets a repeated key silently replace the earlier entry,
    /// where Add would throw.
    /// </summary>
    private static readonly Dictionary<string, RgbaColor> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(1, 0, 0),
        ["cyan"] = new(0, 1, 1),
        ["aqua"] = new(0, 1, 1),
        ["blue"] = new(0, 0, 1),
        ["darkblue"] = RgbaColor.FromBytes(0x00, 0x00, 0xA0),
        ["lightblue"] = RgbaColor.FromBytes(0xAD, 0xD8, 0xE6),
        ["purple"] = RgbaColor.FromBytes(0x80, 0x00, 0x80),
        ["yellow"] = new(1, 1, 0),
        ["lime"] = new(0, 1, 0),
        ["fuchsia"] = new(1, 0, 1),
        ["magenta"] = new(1, 0, 1),
        ["white"] = new(1, 1, 1),
        ["silver"] = RgbaColor.FromBytes(0xC0, 0xC0, 0xC0),
        ["grey"] = RgbaColor.FromBytes(0x80, 0x80, 0x80),
        ["gray"] = RgbaColor.FromBytes(0x80, 0x80, 0x80),
        ["black"] = new(0, 0, 0),
        ["orange"] = RgbaColor.FromBytes(0xFF, 0xA5, 0x00),
        ["brown"] = RgbaColor.FromBytes(0xA5, 0x2A, 0x2A),
        ["maroon"] = RgbaColor.FromBytes(0x80, 0x00, 0x00),
        ["green"] = RgbaColor.FromBytes(0x00, 0x80, 0x00),
        ["olive"] = RgbaColor.FromBytes(0x80, 0x80, 0x00),
        ["navy"] = RgbaColor.FromBytes(0x00, 0x00, 0x80),
        ["teal"] = RgbaColor.FromBytes(0x00, 0x80, 0x80),
    };

    /// <summary>
    /// An HTML colour: '#' with 3, 4, 6 or 8 hex digits, or a colour name. Anything else is opaque black,
    /// never an error.
    /// </summary>
    public static RgbaColor HexToColor(string? hexCode)
    {
        if (string.IsNullOrEmpty(hexCode)) return RgbaColor.Black;
        if (hexCode[0] != '#') return NamedColours.TryGetValue(hexCode, out var named) ? named : RgbaColor.Black;
        var digits = hexCode.AsSpan(1);
        // A lone '#', a sign, a space or a value beyond 32 bits fails here. Longer text with
        // leading zeros, such as "#000000001", still parses and is turned to black by the length
        // switch.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return RgbaColor.Black;
        return digits.Length switch
        {
            3 => RgbaColor.FromBytes(Nibble(v >> 8), Nibble(v >> 4), Nibble(v)),
            4 => RgbaColor.FromBytes(Nibble(v >> 12), Nibble(v >> 8), Nibble(v >> 4), Nibble(v)),
            6 => RgbaColor.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v),
            8 => RgbaColor.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v),
            _ => RgbaColor.Black,
        };
    }

    /// <summary>"#RRGGBB" in upper case; alpha is left out.</summary>
    public static string ColorToHex(RgbaColor colour) => colour.ToHex();

    /// <summary>
    /// Keeps the lowest hex digit and doubles it, since 17 is 0x11: "#F80" gives 15, 8 and 0, which
    /// become 255, 136 and 0.
    /// </summary>
    private static byte Nibble(uint v) => (byte)((v & 0xF) * 17);
}
