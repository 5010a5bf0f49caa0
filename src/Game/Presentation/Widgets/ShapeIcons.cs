using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Art;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>Small icons for buttons and cards, drawn from shapes in the art's colours, scaled to the square they fill.</summary>
public static class ShapeIcons
{
    /// <summary>A treasure chest: a wooden body and lid with a gold band and lock.</summary>
    public static void Chest(RectTransform rect)
    {
        var s = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y);
        Part(rect, "Body", 0, -0.16f * s, 0.84f * s, 0.5f * s, ArtPalette.Brown, 0.08f * s);
        Part(rect, "Lid", 0, 0.17f * s, 0.9f * s, 0.3f * s, ArtPalette.BrownDeep, 0.12f * s);
        Part(rect, "Band", 0, 0, 0.14f * s, 0.82f * s, ArtPalette.Gold, 0.03f * s);
        Part(rect, "Lock", 0, 0.02f * s, 0.22f * s, 0.2f * s, ArtPalette.GoldDeep, 0.05f * s);
    }

    /// <summary>A clock face with its hands at ten past ten.</summary>
    public static void Clock(RectTransform rect)
    {
        var s = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y);
        var rim = RectTransform.Create("Rim", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(0.9f * s, 0.9f * s));
        UiKit.Circle(rim, ArtPalette.Teal).RaycastTarget = false;
        var face = RectTransform.Create("Face", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(0.7f * s, 0.7f * s));
        UiKit.Circle(face, ArtPalette.White).RaycastTarget = false;
        Part(rect, "Hour", -0.08f * s, 0.04f * s, 0.2f * s, 0.07f * s, ArtPalette.Ink, 0.035f * s);
        Part(rect, "Minute", 0.04f * s, 0.13f * s, 0.07f * s, 0.3f * s, ArtPalette.Ink, 0.035f * s);
        var hub = RectTransform.Create("Hub", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(0.11f * s, 0.11f * s));
        UiKit.Circle(hub, ArtPalette.Ember).RaycastTarget = false;
    }

    private static void Part(RectTransform rect, string name, float x, float y, float width, float height, RgbaColor colour, float radius)
    {
        var part = RectTransform.Create(name, rect).Place(UiKit.Centre, new Vector2(x, y), new Vector2(width, height));
        UiKit.Fill(part, colour, radius).RaycastTarget = false;
    }
}
