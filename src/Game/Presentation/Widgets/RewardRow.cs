using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A reward row: the currency's mark and name, and "x" with its amount; rows alternate their background.</summary>
public static class RewardRow
{
    public const float Height = 104f;
    public const float Gap = 12f;

    public static RectTransform Build(RectTransform list, int index, BackpackItemIdEnum item, float amount)
    {
        var row = UiKit.FromTop(list, item.ToString(), 0, index * (Height + Gap), list.SizeDelta.X, Height);
        UiKit.Fill(row, index % 2 == 0 ? ScreenPalette.NightHigh : ScreenPalette.Night, Height / 2).RaycastTarget = false;
        var (face, deep) = CurrencyColours.Of(item);
        var mark = RectTransform.Create("Mark", row).Place(new Vector2(0f, 0.5f), new Vector2(16, 0), new Vector2(72, 72), new Vector2(0f, 0.5f));
        UiKit.Circle(mark, deep).RaycastTarget = false;
        var faceRect = RectTransform.Create("Face", mark).Place(UiKit.Centre, Vector2.Zero, new Vector2(52, 52));
        UiKit.Circle(faceRect, face).RaycastTarget = false;
        var name = RectTransform.Create("Name", row).Stretch(112, 0, 200, 0);
        UiKit.Label(name, item.ToString(), UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var value = RectTransform.Create("Amount", row).Stretch(0, 0, 32, 0);
        UiKit.Label(value, "x" + BattleGenerics.FormatNumber(amount), UiKit.Body, ScreenPalette.Sunrise, TextAnchor.MiddleRight);
        return row;
    }
}
