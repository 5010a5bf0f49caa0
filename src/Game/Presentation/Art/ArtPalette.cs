/*
 * Gives the drawing code one shared set of named colours, created once when the type is
 * initialised and read-only afterwards. Changing a value here recolours whatever is drawn with
 * that name.
 */
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Game.Presentation.Art;

/// <summary>
/// Colours of the drawn world: saturated, warm-lit shapes with one dark ink outline, so figures
/// read against the dusk-blue stage at phone size.
/// </summary>
public static class ArtPalette
{
    /// <summary>Fully transparent white: fading a tint to it keeps the colour while it vanishes.</summary>
    public static readonly RgbaColor Faded = new(1, 1, 1, 0);

    /// <summary>
    /// Shapes reads this for every outline it sets, so a change here re-inks all outlined shapes
    /// made by those factories.
    /// </summary>
    public static readonly RgbaColor Ink = RgbaColor.Hex("#1B1426");
    /// <summary>
    /// WithAlpha makes the near-black translucent: at 0.35, normal blending keeps about two thirds
    /// of whatever lies beneath.
    /// </summary>
    public static readonly RgbaColor Shadow = RgbaColor.Hex("#0B0A14").WithAlpha(0.35f);
    /// <summary>
    /// A warm off-white (255, 248, 236), so it is not interchangeable with the neutral 1, 1, 1 that
    /// Faded is built on.
    /// </summary>
    public static readonly RgbaColor White = RgbaColor.Hex("#FFF8EC");
    /// <summary>
    /// Holds the same value as Ink but is a separate field, so eyes and outlines can be recoloured
    /// independently.
    /// </summary>
    public static readonly RgbaColor Eye = RgbaColor.Hex("#1B1426");
    /// <summary>
    /// The result depends on the skin beneath: blended plainly over SkinLight (246, 201, 160), it
    /// comes out near (251, 166, 148).
    /// </summary>
    public static readonly RgbaColor Blush = RgbaColor.Hex("#FF8A8A").WithAlpha(0.55f);
    public static readonly RgbaColor HitFlash = RgbaColor.Hex("#FFA090");

    public static readonly RgbaColor SkinLight = RgbaColor.Hex("#F6C9A0");
    public static readonly RgbaColor SkinWarm = RgbaColor.Hex("#D99A6C");
    public static readonly RgbaColor SkinOld = RgbaColor.Hex("#E9B995");
    public static readonly RgbaColor SkinGreen = RgbaColor.Hex("#7CC46A");
    public static readonly RgbaColor SkinGreenDeep = RgbaColor.Hex("#4E9A4A");

    public static readonly RgbaColor Teal = RgbaColor.Hex("#2FB5A8");
    public static readonly RgbaColor TealDeep = RgbaColor.Hex("#1E7F86");
    public static readonly RgbaColor Orange = RgbaColor.Hex("#F2994A");
    public static readonly RgbaColor Sunrise = RgbaColor.Hex("#F2B45A");
    public static readonly RgbaColor Ember = RgbaColor.Hex("#E0784A");
    public static readonly RgbaColor Red = RgbaColor.Hex("#E5534B");
    public static readonly RgbaColor RedDeep = RgbaColor.Hex("#A9323A");
    public static readonly RgbaColor Purple = RgbaColor.Hex("#7B5CD6");
    public static readonly RgbaColor PurpleDeep = RgbaColor.Hex("#4C3A93");
    public static readonly RgbaColor Navy = RgbaColor.Hex("#33406E");
    public static readonly RgbaColor NavyDeep = RgbaColor.Hex("#1F2747");
    public static readonly RgbaColor Gold = RgbaColor.Hex("#FFD166");
    public static readonly RgbaColor GoldDeep = RgbaColor.Hex("#C9922E");
    public static readonly RgbaColor Brown = RgbaColor.Hex("#8A5A3C");
    public static readonly RgbaColor BrownDeep = RgbaColor.Hex("#5C3A28");
    public static readonly RgbaColor Steel = RgbaColor.Hex("#D7E3F0");
    public static readonly RgbaColor SteelDeep = RgbaColor.Hex("#8C9DB5");
    public static readonly RgbaColor Ice = RgbaColor.Hex("#9BE7FF");
    public static readonly RgbaColor IceDeep = RgbaColor.Hex("#3FA7D6");
    public static readonly RgbaColor Electric = RgbaColor.Hex("#FFF275");
    /// <summary>
    /// A light blue against Electric's yellow, whereas the other Deep colours are darker tones of
    /// their partners. Don't use it where a mere shade of Electric is wanted.
    /// </summary>
    public static readonly RgbaColor ElectricDeep = RgbaColor.Hex("#8FD3FF");
    public static readonly RgbaColor Poison = RgbaColor.Hex("#8BE04E");
    public static readonly RgbaColor PoisonDeep = RgbaColor.Hex("#4F8F2A");
    public static readonly RgbaColor Heal = RgbaColor.Hex("#7CF29A");
    public static readonly RgbaColor Shield = RgbaColor.Hex("#74C7FF");
    public static readonly RgbaColor Grey = RgbaColor.Hex("#9AA3BF");
    public static readonly RgbaColor GreyDeep = RgbaColor.Hex("#5D6685");
}
