/*
 * Builds the equipment tab in one pass: the card of equipped slots, then the scrolling bag, then
 * the wiring of both to CanvasInventoryHelper. The slot cells come from ItemCellLayout.Build and
 * follow equipment changes through their own InventoryItemHolder, while the grid starts empty and
 * the helper gets a cell builder for it. Build reads the slot captions from
 * GameGenerics.InventoryLibrary, so that must be ready first, and the tab must already have a
 * parent to carry the helper.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>The equipment tab: the four slots with the stat button on a card, and the bag's grid below in a scroll view.</summary>
public static class InventoryPageLayout
{
    public const float CardHeight = 360f;
    /// <summary>
    /// A slot runs from 104 to 280 and its caption from 292 to 332, which fits the 360 card; a
    /// larger cell size needs a taller card.
    /// </summary>
    public const float SlotTop = 104f;
    /// <summary>
    /// Comes to 448, which leaves 12 under the bag title that runs from 388 to 436.
    /// </summary>
    public const float GridTop = CardHeight + 88f;
    /// <summary>
    /// Horizontal gap only; the rows are spaced by UiKit.Gap.
    /// </summary>
    public const float Spacing = 26f;

    /// <summary>Builds the tab's content under <paramref name="tab"/>, whose listener carries the grid's helper.</summary>
    public static InventoryParts Build(RectTransform tab)
    {
        var width = Canvas.ReferenceSize.X - (2 * UiKit.Margin);
        var card = UiKit.Card(tab, "Equipped", 0, CardHeight, width);
        UiKit.Label(RectTransform.Create("Title", card).Place(new Vector2(0f, 1f), new Vector2(40, -28), new Vector2(400, 56), new Vector2(0f, 1f)),
            "EQUIPPED", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var statButton = UiKit.Pill(RectTransform.Create("Stats", card).Place(new Vector2(1f, 1f), new Vector2(-32, -20), new Vector2(220, 72), new Vector2(1f, 1f)),
            "STATS", primary: false, textSize: UiKit.Caption + 4);

        var slots = new Dictionary<InventoryItemTypeEnum, InventoryItemHolder>();
        // Spreads the slots so the first starts 40 from the left edge and the last ends 40 from
        // the right: with four slots, three steps cover width - 80 - 176. The division needs at
        // least two slots.
        var step = (width - (2 * 40) - ItemCellLayout.Size) / (ItemCellLayout.Slots.Count - 1);
        var names = GameGenerics.InventoryLibrary;
        for (var i = 0; i < ItemCellLayout.Slots.Count; i++)
        {
            var slot = ItemCellLayout.Slots[i];
            var x = 40 + (i * step);
            var rect = RectTransform.Create(slot + " Slot", card).Place(new Vector2(0f, 1f), new Vector2(x, -SlotTop), new Vector2(ItemCellLayout.Size, ItemCellLayout.Size), new Vector2(0f, 1f));
            slots[slot] = ItemCellLayout.Build(rect, slot, onlyShow: false);
            // The caption is 24 wider than the cell and starts 12 further left, so it stays
            // centred under it.
            var caption = RectTransform.Create(slot + " Name", card).Place(new Vector2(0f, 1f), new Vector2(x - 12, -(SlotTop + ItemCellLayout.Size + 12)), new Vector2(ItemCellLayout.Size + 24, 40), new Vector2(0f, 1f));
            UiKit.Label(caption, names.GetTypeDisplayName(slot).ToUpperInvariant(), UiKit.Caption, ScreenPalette.Muted);
        }

        UiKit.Label(UiKit.FromTop(tab, "Bag Title", 0, CardHeight + 28, width, 48), "BAG", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var view = RectTransform.Create("Bag", tab).Stretch(UiKit.Margin, UiKit.Gap, UiKit.Margin, GridTop);
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        scroll.Viewport = view;
        var content = RectTransform.Create("Grid", view).StretchAcrossTop();
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(ItemCellLayout.Size, ItemCellLayout.Size);
        grid.Spacing = new Vector2(Spacing, UiKit.Gap);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // The column count is the helper's own constant, so the grid and the helper agree on the
        // length of a row.
        grid.ConstraintCount = CanvasInventoryHelper.RowLength;
        // The content's height follows its rows, which gives the scroll view its range.
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        // The helper sits on the tab's listener, which stays enabled while the tab is hidden.
        var helper = tab.ParentRect!.Add<CanvasInventoryHelper>();
        helper.Content = content;
        // Passed as a method, so no cell exists until one is asked for.
        helper.HolderPrefab = ItemCellLayout.GridCell;
        helper.StatInfoButton = statButton;
        return new InventoryParts(helper, slots, scroll);
    }
}

/// <summary>The equipment tab's parts, for the screens that fill them and for tests.</summary>
public sealed record InventoryParts(CanvasInventoryHelper Grid, IReadOnlyDictionary<InventoryItemTypeEnum, InventoryItemHolder> Slots, ScrollRect Scroll);
