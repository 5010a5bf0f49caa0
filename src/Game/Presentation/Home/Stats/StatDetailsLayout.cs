/*
 * Builds the stat details dialog object by object and returns its helper with the references set.
 * Build hangs a scrolling column on the dialog's card and puts two section titles in it, with a
 * spacer between them. It creates no stat rows: the helper gets Row as a factory, along with the
 * column and the two section markers. The layout group sets the widths and the size fitter the
 * column's height, so each child brings only its own height.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Home.Stats;

/// <summary>The stat details as a dialog: one scrolling list with a basic and an advanced section, and a close button.</summary>
public static class StatDetailsLayout
{
    public const float CardHeight = 1560f;
    public const float ListTop = 160f;
    public const float TitleHeight = 64f;

    public static CanvasStatDetailsHelper Build(RectTransform canvas)
    {
        var holder = RectTransform.Create("Stat Details Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Stat Details", "HERO STATS", CardHeight);
        var helper = holder.Add<CanvasStatDetailsHelper>();

        // The bottom inset clears the close pill, which starts UiKit.Margin above the card's lower
        // edge; the top inset starts the list ListTop below the card's upper edge.
        var view = RectTransform.Create("Viewport", card).Stretch(UiKit.Margin, UiKit.PillHeight + 96, UiKit.Margin, ListTop);
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        scroll.Viewport = view;
        var content = RectTransform.Create("Content", view).StretchAcrossTop();
        var list = content.Add<VerticalLayoutGroup>();
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        Title(content, "Basic Title", "BASIC");
        // Empty strip after the basic title. Children stack in creation order, so it must be made
        // between the two titles; the helper gets this strip, not the title itself, as
        // BasicTitleTr.
        var basicEnd = RectTransform.Create("Basic End", content);
        basicEnd.SizeDelta = new Vector2(0, UiKit.Gap);
        var advanced = Title(content, "Advanced Title", "ADVANCED");

        helper.Content = content;
        helper.BasicTitleTr = basicEnd;
        helper.AdvancedTitleTr = advanced;
        helper.StatInfoHolderPrefab = Row;
        helper.CloseButton = UiKit.Pill(RectTransform.Create("Close", card).Place(UiKit.Bottom, new Vector2(0, UiKit.Margin), new Vector2(380, UiKit.PillHeight), UiKit.Bottom), "CLOSE");
        var panel = holder.Add<FadingPanel>();
        // The panel's content is the dialog's root, not the holder, which carries the panel and
        // the helper.
        panel.Content = root.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        helper.Group = panel;
        return helper;
    }

    private static RectTransform Title(RectTransform content, string name, string text)
    {
        var rect = RectTransform.Create(name, content);
        rect.SizeDelta = new Vector2(0, TitleHeight);
        UiKit.Label(RectTransform.Create("Label", rect).Stretch(8, 0, 0, 0), text, UiKit.Caption, ScreenPalette.Muted, TextAnchor.MiddleLeft);
        return rect;
    }

    /// <summary>
    /// Makes one blank row, still asleep: the texts stay empty until StatDetailHolder.Initialize
    /// gives it a stat, and the caller has to wake it.
    /// </summary>
    private static GameObject Row(Transform? parent)
    {
        var rect = RectTransform.Create("Stat Row", parent);
        rect.GameObject.SetActive(false);
        rect.SizeDelta = new Vector2(0, ListRow.Height);
        var row = rect.Add<StatDetailHolder>();
        row.Background = ListRow.Build(rect);
        row.NameText = UiKit.Label(RectTransform.Create("Name", rect).Stretch(32, 0, 280, 0), "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        row.ValueText = UiKit.Label(RectTransform.Create("Value", rect).Stretch(0, 0, 32, 0), "", UiKit.Body, ScreenPalette.Sunrise, TextAnchor.MiddleRight);
        return rect.GameObject;
    }
}
