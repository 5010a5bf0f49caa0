/*
 * Builds the home screen's bottom bar and the navigator that switches pages with it. Build makes
 * the bar across the canvas, puts a scaled row inside it, and adds one tab per entry of Pages
 * through Item. The navigator component goes on the holder object passed in, not on the bar, and
 * receives the row and the tabs. Pages also feeds RowWidth and RowScale, so its length decides how
 * far the tabs shrink.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>
/// The bottom bar. Its tabs keep their authored sizes (one open, four closed), which fit a row 1201
/// wide; the row is scaled to the canvas width so the proportions stay as authored.
/// </summary>
public static class HomeBarLayout
{
    public const float BarHeight = 250f;
    public const float IconSize = 100f;
    public const float IconY = 40f;

    /// <summary>
    /// Tabs are made and handed to the navigator in this order. Adding an entry widens the row by
    /// one closed tab and lowers the scale to match.
    /// </summary>
    public static readonly HomeNavigationEnum[] Pages =
        [HomeNavigationEnum.SHOP, HomeNavigationEnum.TALENT, HomeNavigationEnum.ADVENTURE, HomeNavigationEnum.INVENTORY, HomeNavigationEnum.LAB];

    public static float RowWidth => HomeNavigationItemHelper.PARENT_OPEN.X + ((Pages.Length - 1) * HomeNavigationItemHelper.PARENT_CLOSE.X);

    /// <summary>
    /// Brings the row to exactly the canvas width: a row of 1201 on a canvas 1080 wide would be
    /// scaled by 1080 / 1201, about 0.9.
    /// </summary>
    public static float RowScale => Canvas.ReferenceSize.X / RowWidth;

    public static CanvasHomeNavigationHelper Build(RectTransform canvas, GameObject holder)
    {
        var bar = RectTransform.Create("Home Bar", canvas).Place(UiKit.Bottom, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X, BarHeight), UiKit.Bottom);
        UiKit.Fill(bar, ScreenPalette.NightHigh);
        var edge = RectTransform.Create("Edge", bar).Place(UiKit.Top, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X, 4), UiKit.Top);
        UiKit.Fill(edge, ScreenPalette.Card).RaycastTarget = false;
        var row = RectTransform.Create("Row", bar).Place(UiKit.Bottom, Vector2.Zero, new Vector2(RowWidth, HomeNavigationItemHelper.PARENT_OPEN.Y), UiKit.Bottom);
        // Scales both axes alike about the bottom centre pivot, so the row stays seated on the
        // bar's lower edge and the tabs keep their shape.
        row.Transform.LocalScale = new Vector3(RowScale, RowScale, 1f);
        var navigator = holder.AddComponent<CanvasHomeNavigationHelper>();
        navigator.DefaultPage = HomeNavigationEnum.ADVENTURE;
        navigator.Row = row;
        foreach (var page in Pages) navigator.NavigatorButtons.Add(Item(row, page));
        return navigator;
    }

    private static HomeNavigationItemHelper Item(RectTransform row, HomeNavigationEnum page)
    {
        var rect = RectTransform.Create(page.ToString(), row);
        // Anchors and pivot are all at the row's lower left corner, so a tab's position is its
        // offset from there and its size grows to the right and up.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = HomeNavigationItemHelper.PARENT_CLOSE;
        var hit = rect.Add<Image>();
        // Invisible, but it still receives presses over the whole tab; the selected card and its
        // glow have raycasts off so they do not take them instead.
        hit.Color = Engine.Rendering.RgbaColor.Clear;
        var button = rect.Add<Button>();
        button.TargetGraphic = hit;

        // Reaches 40 below the tab, so the card's rounded lower corners fall beneath the bottom of
        // the bar.
        var selected = RectTransform.Create("Selected", rect).Stretch(12, -40, 12, 24);
        UiKit.Fill(selected, ScreenPalette.Card, UiKit.CardRadius * 1.5f).RaycastTarget = false;
        var glow = RectTransform.Create("Glow", selected).Place(UiKit.Top, new Vector2(0, -14), new Vector2(120, 10), UiKit.Top);
        UiKit.Fill(glow, ScreenPalette.Sunrise, 5).RaycastTarget = false;
        // Carries no graphic of its own; it gives the item an object to switch for the closed
        // state.
        var unselected = RectTransform.Create("Unselected", rect).Stretch();

        var icon = RectTransform.Create("Icon", rect).Place(UiKit.Centre, new Vector2(0, IconY), new Vector2(IconSize, IconSize));
        TabIcons.Build(icon, page);
        var text = RectTransform.Create("Text", rect).Place(UiKit.Centre, new Vector2(0, HomeNavigationItemHelper.TEXT_CLOSE), new Vector2(HomeNavigationItemHelper.PARENT_CLOSE.X, 40));
        var label = UiKit.Label(text, page.ToString(), 26, ScreenPalette.Text);
        label.Wrap = false;

        var item = rect.Add<HomeNavigationItemHelper>();
        item.ButtonType = page;
        item.ParentRect = rect;
        item.IconRect = icon;
        item.TextRect = text;
        item.SelectedObject = selected.GameObject;
        item.UnselectObject = unselected.GameObject;
        item.SelectButton = button;
        return item;
    }
}
