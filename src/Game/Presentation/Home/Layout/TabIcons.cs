/*
 * Draws one icon per home page out of discs and rounded rectangles, with no image assets. Build
 * picks the shapes for the page, and Dot and Shape place them relative to the icon's centre, with
 * y growing upwards. Later shapes lie over earlier ones, so the order of calls matters within an
 * icon. A page without a case leaves the icon empty.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Home.Navigation;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The bottom bar's icons, built from simple shapes inside a 100-unit box.</summary>
internal static class TabIcons
{
    public static void Build(RectTransform icon, HomeNavigationEnum page)
    {
        switch (page)
        {
            case HomeNavigationEnum.SHOP:
                Shape(icon, 0, -6, 86, 70, ArtPalette.Ember, 18);
                // The handle spans y 25 to 51 and the body reaches 29, so they overlap by 4 and
                // look joined. A radius of 13 is half the height, which rounds the ends fully.
                Shape(icon, 0, 38, 44, 26, ArtPalette.Ember, 13, ring: true);
                Dot(icon, 0, -6, 34, ArtPalette.Gold);
                break;
            case HomeNavigationEnum.TALENT:
                // The bars share a bottom edge at -42 and grow by 26 each: heights 36, 62 and 88.
                for (var i = 0; i < 3; i++) Shape(icon, -30 + (i * 30), -42, 24, 36 + (i * 26), ArtPalette.Purple, 8, alignBottom: true);
                break;
            case HomeNavigationEnum.ADVENTURE:
                for (var i = 0; i < 8; i++)
                {
                    // Eight dots stand 45 degrees apart on a circle of radius 42; i = 2 gives (0,
                    // 42). With a dot radius of 8 they reach 50, the edge of the box, and clear
                    // the central disc by 3.
                    var angle = i * MathF.PI / 4;
                    Dot(icon, 42 * MathF.Cos(angle), 42 * MathF.Sin(angle), 16, ArtPalette.Ember);
                }
                Dot(icon, 0, 0, 62, ArtPalette.Gold);
                break;
            case HomeNavigationEnum.INVENTORY:
                Shape(icon, 0, -8, 80, 72, ArtPalette.Teal, 20);
                Shape(icon, 0, 34, 40, 28, ArtPalette.Teal, 14, ring: true);
                Shape(icon, 0, -4, 80, 10, ArtPalette.TealDeep, 0);
                break;
            case HomeNavigationEnum.LAB:
                Dot(icon, 0, -16, 72, ArtPalette.Poison);
                Shape(icon, 0, 26, 28, 44, ArtPalette.Poison, 6);
                Dot(icon, -12, -18, 16, ArtPalette.White);
                break;
        }
    }

    private static void Dot(RectTransform parent, float x, float y, float size, RgbaColor colour)
    {
        var rect = RectTransform.Create("Dot", parent).Place(UiKit.Centre, new Vector2(x, y), new Vector2(size, size));
        UiKit.Circle(rect, colour).RaycastTarget = false;
    }

    private static void Shape(RectTransform parent, float x, float y, float width, float height, RgbaColor colour, float radius, bool ring = false, bool alignBottom = false)
    {
        // With the bottom pivot, y is the shape's lower edge instead of its middle, so height
        // grows upwards only.
        var pivot = alignBottom ? new Vector2(0.5f, 0f) : UiKit.Centre;
        var rect = RectTransform.Create("Shape", parent).Place(UiKit.Centre, new Vector2(x, y), new Vector2(width, height), pivot);
        // A ring keeps its inside clear and shows only the 8-unit outline in the given colour.
        var image = UiKit.Fill(rect, ring ? RgbaColor.Clear : colour, radius);
        image.RaycastTarget = false;
        if (!ring) return;
        image.OutlineColor = colour;
        image.OutlineWidth = 8;
        image.Shape = ImageShape.RoundedRectangle;
        image.CornerRadius = radius;
    }
}
