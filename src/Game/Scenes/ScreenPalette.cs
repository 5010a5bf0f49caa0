/*
 * Holds the colours shared by the screens, parsed once from hex strings when the type is
 * initialised. Changing a value here recolours whatever reads that field, including shades derived
 * from it such as the error dialog's backdrop.
 */
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Game.Scenes;

/// <summary>The game's colours: a dusk-blue night with a warm sunrise accent.</summary>
public static class ScreenPalette
{
    public static readonly RgbaColor Night = RgbaColor.Hex("#161C2E");
    public static readonly RgbaColor NightHigh = RgbaColor.Hex("#222B45");
    public static readonly RgbaColor Card = RgbaColor.Hex("#2B3556");
    public static readonly RgbaColor Sunrise = RgbaColor.Hex("#F2B45A");
    public static readonly RgbaColor SunriseDeep = RgbaColor.Hex("#E0784A");
    public static readonly RgbaColor Text = RgbaColor.Hex("#F6F1E7");
    public static readonly RgbaColor Muted = RgbaColor.Hex("#9AA3BF");
    public static readonly RgbaColor Danger = RgbaColor.Hex("#E5534B");
}
