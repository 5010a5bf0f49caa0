using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Typography;

namespace Dayfarer.Game.Core;

public static partial class GenericMethods
{
    /// <summary>
    /// An HTML colour: '#' with 3, 4, 6 or 8 hex digits, or a colour name, read as rich text reads it.
    /// Anything else is opaque black, never an error.
    /// </summary>
    public static RgbaColor HexToColor(string? hexCode) => HtmlColor.ParseOrBlack(hexCode);

    /// <summary>"#RRGGBB" in upper case; alpha is left out.</summary>
    public static string ColorToHex(RgbaColor colour) => colour.ToHex();
}
