using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A currency's round mark: its deep colour as a rim around its face colour, the same as in chips and reward rows.</summary>
public static class CurrencyMark
{
    /// <summary>Draws the mark of <paramref name="item"/> filling <paramref name="rect"/> (a square); it never catches the pointer.</summary>
    public static RectTransform Draw(RectTransform rect, BackpackItemIdEnum item)
    {
        var (face, deep) = CurrencyColours.Of(item);
        Build(rect, face, deep);
        return rect;
    }

    /// <summary>The mark's two discs in the given colours, for a row that colours them for each currency it shows.</summary>
    public static (Image Rim, Image Face) Build(RectTransform rect, RgbaColor face, RgbaColor deep)
    {
        var size = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y);
        var rim = UiKit.Circle(rect, deep);
        rim.RaycastTarget = false;
        var inner = RectTransform.Create("Face", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f));
        var faceImage = UiKit.Circle(inner, face);
        faceImage.RaycastTarget = false;
        return (rim, faceImage);
    }
}
