using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Presentation.Art;

namespace Dayfarer.Game.Presentation.Hud;

/// <summary>The battle HUD's meter colours: hit points red, shields the shield blue, rage ember, experience ice.</summary>
public static class HudPalette
{
    public static readonly RgbaColor Hp = ArtPalette.Red;
    public static readonly RgbaColor Shield = ArtPalette.Shield;
    public static readonly RgbaColor Rage = ArtPalette.Ember;
    public static readonly RgbaColor Experience = ArtPalette.Ice;

    /// <summary>The hero's hit-point count in good health.</summary>
    public static readonly RgbaColor HpValue = RgbaColor.Hex(CanvasPlayerStatBarHelper.HP_VALUE_COLOR);

    /// <summary>The hero's hit-point count when low.</summary>
    public static readonly RgbaColor LowHp = new(1f, 0f, 0f, 1f);
}
