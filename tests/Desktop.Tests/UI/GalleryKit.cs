/*
 * Creates the rectangles, filled shapes and texts that the gallery screen is composed from. Box is
 * the base for anything with a fixed place and size, and Label adds text to such a box, while
 * Caption ties its text to the parent's edges instead. Each builder returns what it made, so
 * callers can go on styling it.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;

namespace Dayfarer.Desktop.Tests.UI;

/// <summary>Small builders for the gallery: boxes placed from their parent's top-left corner, y down.</summary>
internal static class GalleryKit
{
    public static RectTransform Box(RectTransform parent, string name, float x, float y, float w, float h)
    {
        var r = RectTransform.Create(name, parent);
        // The anchor (0, 1) is the parent's top-left corner in y-up coordinates, so y is negated:
        // a box at y 20 sits at -20.
        r.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));
        return r;
    }

    public static Image Fill(RectTransform r, RgbaColor colour, float radius = 0)
    {
        var image = r.Add<Image>();
        image.Color = colour;
        // With radius 0 the image keeps its default shape.
        if (radius > 0)
        {
            image.Shape = ImageShape.RoundedRectangle;
            image.CornerRadius = radius;
        }
        return image;
    }

    public static UIText Label(RectTransform parent, string text, float x, float y, float w, float h, float size, RgbaColor colour, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var t = Box(parent, "Label", x, y, w, h).Add<UIText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = colour;
        t.Alignment = anchor;
        return t;
    }

    /// <summary>
    /// Unlike in Label, the four numbers are insets passed to Stretch, not a position and size: all
    /// zeros fill the parent.
    /// </summary>
    public static UIText Caption(RectTransform parent, string text, float x, float y, float w, float h, float size, RgbaColor colour, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var t = RectTransform.Create("Caption", parent).Stretch(x, y, w, h).Add<UIText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = colour;
        t.Alignment = anchor;
        return t;
    }
}
