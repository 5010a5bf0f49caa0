using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A currency's round mark: its deep colour as a rim around its face colour, the same as in chips and reward rows.</summary>
public static class CurrencyMark
{
    /// <summary>Draws the mark filling <paramref name="rect"/> (a square); it never catches the pointer.</summary>
    public static RectTransform Draw(RectTransform rect, BackpackItemIdEnum item)
    {
        var (face, deep) = CurrencyColours.Of(item);
        var size = MathF.Min(rect.SizeDelta.X, rect.SizeDelta.Y);
        UiKit.Circle(rect, deep).RaycastTarget = false;
        var inner = RectTransform.Create("Face", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f));
        UiKit.Circle(inner, face).RaycastTarget = false;
        return rect;
    }
}
