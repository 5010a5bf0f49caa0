using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A typing field: a night pill with a sunrise ring, its text centred; a click focuses it.</summary>
public static class TextBox
{
    public static InputField Build(RectTransform rect, float textSize = UiKit.Body)
    {
        var background = UiKit.Fill(rect, ScreenPalette.Night, rect.SizeDelta.Y / 2);
        background.OutlineColor = ScreenPalette.Sunrise;
        background.OutlineWidth = 3f;
        var field = rect.Add<InputField>();
        field.TargetGraphic = background;
        field.CaretColor = ScreenPalette.Sunrise;
        field.TextComponent = UiKit.Label(RectTransform.Create("Value", rect).Stretch(32, 0, 32, 0), "", textSize, ScreenPalette.Text);
        field.TextComponent.Wrap = false;
        return field;
    }
}
