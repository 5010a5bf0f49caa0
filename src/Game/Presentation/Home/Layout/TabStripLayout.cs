/*
 * Builds a page's row of tabs and registers each one with the page's navigator. Build divides the
 * track evenly, gives every tab a hit area, a highlight, a label and a toggle in one shared group,
 * then adds the navigator button that ties the tab to its page value. Locked tabs get the same
 * parts plus the mark from LockMark, and carry their state in IsUnlock. Each call appends to the
 * navigator's list, so a navigator should be given one strip only.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>A page's tab strip: a pill track with one toggle per tab; locked tabs are muted and carry a lock.</summary>
public static class TabStripLayout
{
    public const float Height = 104f;
    public const float Top = 24f;

    /// <summary>Builds the strip under <paramref name="page"/> and binds one tab per entry to <paramref name="navigator"/>.</summary>
    public static void Build<T, TButton>(RectTransform page, Navigator<T> navigator, IReadOnlyList<(T Page, string Name, bool Unlocked)> tabs)
        where T : struct, Enum
        where TButton : ToggleBasedNavigatorButton<T>, new()
    {
        var width = Canvas.ReferenceSize.X - (2 * UiKit.Margin);
        var strip = UiKit.FromTop(page, "Tabs", 0, Top, width, Height);
        UiKit.Fill(strip, ScreenPalette.NightHigh, Height / 2);
        var group = strip.Add<ToggleGroup>();
        // Takes 8 units off each end of the track. With an inner width of 900 and three tabs, each
        // is 300 wide and they start at 8, 308 and 608. An empty list makes no tabs.
        var inner = width - 16;
        var each = inner / tabs.Count;
        for (var i = 0; i < tabs.Count; i++)
        {
            var (tabPage, name, unlocked) = tabs[i];
            var rect = RectTransform.Create(name, strip).Place(new Vector2(0f, 0.5f), new Vector2(8 + (each * i), 0), new Vector2(each, Height - 16), new Vector2(0f, 0.5f));
            // The clear image gives the whole tab a surface to tap, since the highlight ignores
            // raycasts.
            var hit = rect.Add<Image>();
            hit.Color = Engine.Rendering.RgbaColor.Clear;
            var on = RectTransform.Create("On", rect).Stretch();
            var onImage = UiKit.Fill(on, ScreenPalette.Card, (Height - 16) / 2);
            onImage.OutlineColor = ScreenPalette.Sunrise;
            onImage.OutlineWidth = 4;
            onImage.RaycastTarget = false;
            // Starts hidden; as the toggle's graphic it is the part that marks the selected tab.
            onImage.Enabled = false;
            var toggle = rect.Add<Toggle>();
            toggle.TargetGraphic = hit;
            toggle.Graphic = onImage;
            toggle.Group = group;
            rect.Add<HoverRing>();
            UiKit.Label(rect, name, UiKit.Caption + 4, unlocked ? ScreenPalette.Text : ScreenPalette.Muted);
            if (!unlocked) LockMark(rect);
            var button = rect.Add<TButton>();
            // Page and lock state are set before the button joins the list, so the navigator never
            // sees a half-filled entry. The list keeps the order of the tabs.
            button.ButtonType = tabPage;
            button.IsUnlock = unlocked;
            navigator.NavigatorButtons.Add(button);
        }
    }

    private static void LockMark(RectTransform tab)
    {
        var mark = RectTransform.Create("Lock", tab).Place(new Vector2(1f, 0.5f), new Vector2(-36, -4), new Vector2(26, 20));
        UiKit.Fill(mark, ScreenPalette.Muted, 4).RaycastTarget = false;
        // The shackle is a child of the lock's body, so moving the body moves both.
        var shackle = RectTransform.Create("Shackle", mark).Place(UiKit.Top, new Vector2(0, 10), new Vector2(18, 20));
        var ring = UiKit.Fill(shackle, Engine.Rendering.RgbaColor.Clear, 9);
        ring.OutlineColor = ScreenPalette.Muted;
        ring.OutlineWidth = 4;
        ring.RaycastTarget = false;
    }
}
