/*
 * Builds the object trees for the adventure page's menu and for the backpack and settings dialogs,
 * then hands their widgets to the helper components that run them. Build is the entry point: it
 * makes the menu under the canvas, calls Backpack and Settings for the dialogs, and returns the
 * three helpers together. Nothing here links the menu to the dialogs; CanvasMenuHelper reaches
 * them through their singletons when a choice is tapped. Behaviour such as opening, fading and
 * saving lives in the helpers, so this code holds only positions, sizes, colours and wiring.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.UI;
using Dayfarer.Game.Presentation.Home.Menu;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The adventure page's menu button with its two choices, and the backpack and settings dialogs it opens.</summary>
public static class MenuLayout
{
    public const float ButtonSize = 112f;
    public const float DialogHeight = 1080f;
    public const float SettingsHeight = 960f;
    public const float RowHeight = 112f;

    public static MenuParts Build(RectTransform canvas)
    {
        // The menu fades with the fast duration because it comes and goes with page changes, while
        // both dialogs share the slower UI duration.
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        var slow = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;

        var menuRoot = RectTransform.Create("Menu", canvas).Stretch();
        var menuGroupHolder = RectTransform.Create("Menu Group", menuRoot).Stretch();
        // The catcher is a clear image stretched over the whole area, so a tap outside the choices
        // lands on its button and closes the menu. It is created before the menu button and the
        // dropdown so that they come after it among the siblings and are not covered by it.
        var catcher = RectTransform.Create("Close", menuGroupHolder).Stretch();
        catcher.Add<Image>().Color = Engine.Rendering.RgbaColor.Clear;
        var close = catcher.Add<Button>();
        var button = RectTransform.Create("Menu Button", menuGroupHolder).Place(new Vector2(1f, 1f), new Vector2(-UiKit.Margin, -(HomeScreenLayout.TopBarHeight + UiKit.Margin)), new Vector2(ButtonSize, ButtonSize), new Vector2(1f, 1f));
        var menuButton = UiKit.Pill(button, "", primary: false);
        // It sits on the chapter card's art, so it takes the night colour to stand out from it.
        button.GameObject.GetComponent<Image>()!.Color = ScreenPalette.Night;
        for (var i = 0; i < 3; i++)
        {
            // The three bars sit at y 20, 0 and -20, each 8 high, which leaves gaps of 12 between
            // them. They ignore raycasts so that a tap on a bar still reaches the button.
            var line = RectTransform.Create("Line", button).Place(UiKit.Centre, new Vector2(0, 20 - (i * 20)), new Vector2(48, 8));
            UiKit.Fill(line, ScreenPalette.Text, 4).RaycastTarget = false;
        }
        // The top offset adds the button's height and a gap of 16 to the button's own offset, so
        // the dropdown hangs just below it. Its 280 units hold two 104-high pills at 24 and 152,
        // with 24 left above, between and below them.
        var dropdown = RectTransform.Create("Choices", menuGroupHolder).Place(new Vector2(1f, 1f), new Vector2(-UiKit.Margin, -(HomeScreenLayout.TopBarHeight + UiKit.Margin + ButtonSize + 16)), new Vector2(400, 280), new Vector2(1f, 1f));
        UiKit.Fill(dropdown, ScreenPalette.NightHigh, UiKit.CardRadius);
        var backpackButton = UiKit.Pill(UiKit.FromTop(dropdown, "Backpack", 0, 24, 352, 104), "BACKPACK", primary: false, textSize: UiKit.Body);
        var settingsButton = UiKit.Pill(UiKit.FromTop(dropdown, "Settings", 0, 152, 352, 104), "SETTINGS", primary: false, textSize: UiKit.Body);
        // The panel and the helper sit on the root while the group under it is the content that
        // fades, so the object carrying them stays outside what is being shown or hidden.
        var menuPanel = menuRoot.Add<FadingPanel>();
        menuPanel.Content = menuGroupHolder.GameObject;
        menuPanel.Duration = fast;
        var menu = menuRoot.Add<CanvasMenuHelper>();
        menu.Group = menuPanel;
        menu.Dropdown = dropdown.GameObject;
        menu.MenuButton = menuButton;
        menu.CloseButton = close;
        menu.BackpackButton = backpackButton;
        menu.SettingsButton = settingsButton;

        var backpack = Backpack(canvas, slow);
        var settings = Settings(canvas, slow);
        return new MenuParts(menu, backpack, settings);
    }

    private static CanvasBackpackHelper Backpack(RectTransform canvas, float duration)
    {
        var holder = RectTransform.Create("Backpack Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Backpack", "BACKPACK", DialogHeight);
        // The list starts 168 down, below the title, and keeps 200 free at the bottom for the
        // close button: 1080 - 168 - 200 leaves 712 units for rows.
        var list = UiKit.FromTop(card, "Rows", 0, 168, card.SizeDelta.X - 96, DialogHeight - 168 - 200);
        var close = UiKit.Pill(RectTransform.Create("Close", card).Place(UiKit.Bottom, new Vector2(0, 48), new Vector2(380, UiKit.PillHeight), UiKit.Bottom), "CLOSE");
        var panel = holder.Add<FadingPanel>();
        panel.Content = root.GameObject;
        panel.Duration = duration;
        var helper = holder.Add<CanvasBackpackHelper>();
        helper.Panel = panel;
        helper.Content = list;
        helper.CloseButton = close;
        return helper;
    }

    private static CanvasHomeSettingsHelper Settings(RectTransform canvas, float duration)
    {
        var holder = RectTransform.Create("Settings Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Settings", "SETTINGS", SettingsHeight);
        var helper = holder.Add<CanvasHomeSettingsHelper>();
        helper.Sound = Row(card, 0, "Sound");
        helper.Music = Row(card, 1, "Music");
        helper.Vibration = Row(card, 2, "Vibration");
        // The offset counts three rows of 112 plus a gap of 24, then 48 more: 168 + 408 + 48 puts
        // the button at 624. A fourth row means raising the 3 here and checking SettingsHeight.
        helper.PrivacyPolicyButton = UiKit.Pill(UiKit.FromTop(card, "Privacy", 0, 168 + (3 * (RowHeight + 24)) + 48, 600, 104), "PRIVACY POLICY", primary: false);
        helper.CloseButton = UiKit.Pill(RectTransform.Create("Close", card).Place(UiKit.Bottom, new Vector2(0, 48), new Vector2(380, UiKit.PillHeight), UiKit.Bottom), "CLOSE");
        var panel = holder.Add<FadingPanel>();
        panel.Content = root.GameObject;
        panel.Duration = duration;
        helper.Panel = panel;
        return helper;
    }

    private static ToggleUI Row(RectTransform card, int index, string name)
    {
        // Rows are 136 apart, so indexes 0, 1 and 2 start at 168, 304 and 440.
        var row = UiKit.FromTop(card, name, 0, 168 + (index * (RowHeight + 24)), card.SizeDelta.X - 96, RowHeight);
        UiKit.Fill(row, ScreenPalette.NightHigh, RowHeight / 2).RaycastTarget = false;
        // The 240 inset keeps the name clear of the switch, which takes 160 units and stands 24
        // from the right edge.
        UiKit.Label(RectTransform.Create("Name", row).Stretch(48, 0, 240, 0), name, UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var toggle = RectTransform.Create("Switch", row).Place(new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(160, 80), new Vector2(1f, 0.5f));
        return UiKit.Switch(toggle);
    }
}

/// <summary>The menu and the dialogs it opens.</summary>
public sealed record MenuParts(CanvasMenuHelper Menu, CanvasBackpackHelper Backpack, CanvasHomeSettingsHelper Settings);
