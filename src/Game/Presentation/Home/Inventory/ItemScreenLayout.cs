/*
 * Builds the item dialog once, with empty texts and neutral colours, and hands each part that
 * changes to the CanvasItemHelper it returns. Build lays the card out from top to bottom and calls
 * Progress, List and Buttons for the larger blocks; they share no state beyond the card and the
 * helper. Stat lines are not built here: the helper receives two functions that call Row whenever
 * a line is needed. Offsets are measured from the card's edges, so changing one height means
 * checking the blocks below it.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Inventory;

namespace Dayfarer.Game.Presentation.Home.Inventory;

/// <summary>
/// The item screen as a dialog: a header in the tier's colour with the name, the item's cell beside
/// its tier and slot, the advanced-level progress, the two lists of stat lines, the cost and the
/// three buttons.
/// </summary>
public static class ItemScreenLayout
{
    public const float CardHeight = 1440f;
    public const float HeaderHeight = 144f;
    /// <summary>
    /// The progress block starts at 144 + 256 = 400 and its row ends at 532, so the lists clear it
    /// by 8.
    /// </summary>
    public const float ListsTop = 540f;
    public const float TitleHeight = 48f;

    /// <summary>
    /// Reads the animation time from GameGenerics.GameConfig, which must be loaded before this
    /// runs.
    /// </summary>
    public static CanvasItemHelper Build(RectTransform canvas)
    {
        var holder = RectTransform.Create("Item Panel", canvas).Stretch();
        // The dialog's own title is left empty because the header below shows the item's name.
        var (root, card) = UiKit.Dialog(holder, "Item", "", CardHeight);
        // SizeDelta.X equals the card's width only while the card is not stretched between
        // anchors; List relies on the same.
        var width = card.SizeDelta.X;
        var helper = holder.Add<CanvasItemHelper>();

        var header = UiKit.FromTop(card, "Header", 0, 0, width, HeaderHeight);
        helper.HeaderImage = UiKit.Fill(header, ScreenPalette.NightHigh, UiKit.CardRadius);
        helper.HeaderImage.RaycastTarget = false;
        // A square-cornered strip over the header's lower half: anchors from 0 to 0.5 with no
        // extra size make it 72 high. It covers the rounded bottom corners so that only the top
        // ones show, and has to take the same colour as HeaderImage or the header splits into two
        // bands.
        var square = RectTransform.Create("Square", header);
        square.AnchorMin = Vector2.Zero;
        square.AnchorMax = new Vector2(1f, 0.5f);
        square.SizeDelta = Vector2.Zero;
        var squareImage = UiKit.Fill(square, ScreenPalette.NightHigh);
        squareImage.RaycastTarget = false;
        helper.HeaderBottom = squareImage;
        helper.NameText = UiKit.Label(RectTransform.Create("Name", header).Stretch(48, 0, 48, 0), "", UiKit.Title, ScreenPalette.Text);

        var cell = RectTransform.Create("Cell", card).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin, -(HeaderHeight + 40)), new Vector2(ItemCellLayout.Size, ItemCellLayout.Size), new Vector2(0f, 1f));
        // BLANK leaves out the empty-slot socket, and onlyShow leaves out the button and makes the
        // holder ignore equipment changes, so the cell shows only the item it is given.
        helper.InventoryItemHolder = ItemCellLayout.Build(cell, InventoryItemTypeEnum.BLANK, onlyShow: true);
        var infoLeft = UiKit.Margin + ItemCellLayout.Size + 40;
        var tier = RectTransform.Create("Tier", card).Place(new Vector2(0f, 1f), new Vector2(infoLeft, -(HeaderHeight + 52)), new Vector2(220, 64), new Vector2(0f, 1f));
        // The radius is half the height of 64, which rounds the ends fully.
        helper.TierTitleImage = UiKit.Fill(tier, ScreenPalette.Muted, 32);
        helper.TierTitleImage.RaycastTarget = false;
        helper.TierTitleText = UiKit.Label(tier, "", UiKit.Caption + 4, ScreenPalette.Night);
        helper.TypeText = UiKit.Label(RectTransform.Create("Type", card).Place(new Vector2(0f, 1f), new Vector2(infoLeft, -(HeaderHeight + 140)), new Vector2(width - infoLeft - UiKit.Margin, 56), new Vector2(0f, 1f)),
            "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);

        Progress(card, helper, HeaderHeight + 256);

        // Both lists are built at the same top and so overlap as they leave here. The advanced
        // list also hands over its block, since its title and rows have to move or hide together.
        helper.BasicContent = List(card, "Basic", "STATS", ListsTop, out _);
        helper.AdvancedContent = List(card, "Advanced", "LEVEL BONUSES", ListsTop, out var advancedBlock);
        helper.AdvancedBlock = advancedBlock;
        helper.BasicItemSkillHolder = parent => Row(parent, advanced: false);
        helper.AdvancedItemSkillHolder = parent => Row(parent, advanced: true);

        Buttons(card, helper);
        var panel = holder.Add<FadingPanel>();
        // The panel and the helper sit on the holder while the faded content is the dialog's root,
        // so switching the content leaves the helper's object alone.
        panel.Content = root.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        helper.Group = panel;
        return helper;
    }

    /// <summary>
    /// Lays out the bonus-level title and, 52 below it, a row with a disc at each end and the track
    /// centred between them.
    /// </summary>
    private static void Progress(RectTransform card, CanvasItemHelper helper, float top)
    {
        UiKit.Label(UiKit.FromTop(card, "Progress Title", 0, top, 697, 40), "BONUS LEVEL", UiKit.Caption, ScreenPalette.Muted);
        var row = UiKit.FromTop(card, "Progress", 0, top + 52, 697, 80);
        helper.CurrentTierLevelText = LevelDisc(row, "Current", 0f, ScreenPalette.Sunrise);
        helper.NextTierLevelText = LevelDisc(row, "Next", 1f, ScreenPalette.NightHigh);
        var track = RectTransform.Create("Track", row).Place(UiKit.Centre, Vector2.Zero, new Vector2(CanvasItemHelper.ProgressWidth, 36));
        UiKit.Fill(track, ScreenPalette.Night, 18).RaycastTarget = false;
        // The fill is stretched over the track, so its width is the track's plus SizeDelta.X. At
        // -ProgressWidth it is empty, at -ProgressWidth / 2 half full and at 0 full. The pivot on
        // the left edge makes it grow to the right.
        var fill = RectTransform.Create("Fill", track);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.SizeDelta = new Vector2(-CanvasItemHelper.ProgressWidth, 0);
        UiKit.Fill(fill, ScreenPalette.Sunrise, 18).RaycastTarget = false;
        helper.ProgressImage = fill;
    }

    /// <summary>
    /// The side serves as both anchor and pivot, so 0 sets the disc flush with the row's left end
    /// and 1 with its right end. It also picks the text colour: dark on the bright current disc,
    /// light on the dark next one.
    /// </summary>
    private static UIText LevelDisc(RectTransform row, string name, float side, RgbaColor colour)
    {
        var disc = RectTransform.Create(name, row).Place(new Vector2(side, 0.5f), Vector2.Zero, new Vector2(80, 80), new Vector2(side, 0.5f));
        var image = UiKit.Circle(disc, colour);
        image.OutlineColor = ScreenPalette.Sunrise;
        image.OutlineWidth = 4;
        image.RaycastTarget = false;
        return UiKit.Label(disc, "", UiKit.Body, side == 0f ? ScreenPalette.Night : ScreenPalette.Text);
    }

    /// <summary>A titled list whose rows stack from its top; the block holds the title and the rows.</summary>
    private static RectTransform List(RectTransform card, string name, string title, float top, out RectTransform block)
    {
        var width = card.SizeDelta.X - (2 * UiKit.Margin);
        // Leaves room for the title and four rows; nothing here clips or scrolls, so further rows
        // would run past the block.
        block = UiKit.FromTop(card, name, 0, top, width, TitleHeight + (4 * ListRow.Height));
        UiKit.Label(RectTransform.Create("Title", block).Place(new Vector2(0f, 1f), new Vector2(8, 0), new Vector2(width, TitleHeight), new Vector2(0f, 1f)),
            title, UiKit.Caption, ScreenPalette.Muted, TextAnchor.MiddleLeft);
        var content = RectTransform.Create("Rows", block).Stretch(0, 0, 0, TitleHeight);
        var list = content.Add<VerticalLayoutGroup>();
        // The list sets the width of its rows, which is why Row gives them a width of 0.
        list.ChildControlWidth = true;
        list.ChildForceExpandWidth = true;
        return content;
    }

    /// <summary>
    /// Makes one line for a pool; the holder's Initialize later fills in the texts.
    /// </summary>
    private static GameObject Row(Transform? parent, bool advanced)
    {
        var rect = RectTransform.Create(advanced ? "Advanced Line" : "Basic Line", parent);
        // Switched off before the holder is added, so the holder cannot wake until its texts,
        // background and lock are wired.
        rect.GameObject.SetActive(false);
        rect.SizeDelta = new Vector2(0, ListRow.Height);
        // The declared base type is needed, because the two branches have no common type that var
        // could infer.
        ItemSkillHolderBase row = advanced ? rect.Add<ItemAdvancedSkillHolder>() : rect.Add<ItemBasicSkillHolder>();
        // The unlockable lines stand on the light text colour, where their two fixed colours read.
        row.Background = advanced ? ListRow.Build(rect, ScreenPalette.Text, ScreenPalette.Text) : ListRow.Build(rect);
        // An advanced line's level label ends at 32 + 160 = 192, so its name starts at 200.
        var nameLeft = advanced ? 200f : 32f;
        row.StatNameText = UiKit.Label(RectTransform.Create("Name", rect).Stretch(nameLeft, 0, 200, 0), "", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        // The lock covers 40 to 72 from the right edge, so an advanced value stops at 88. Its
        // colour is set only here: ItemAdvancedSkillHolder recolours the name and level but
        // changes just the value's alpha.
        row.StatValueText = UiKit.Label(RectTransform.Create("Value", rect).Stretch(0, 0, advanced ? 88 : 32, 0), "", UiKit.Body,
            advanced ? GenericColour(ItemAdvancedSkillHolder.OPEN_COLOR) : ScreenPalette.Sunrise, TextAnchor.MiddleRight);
        if (row is ItemAdvancedSkillHolder advancedRow)
        {
            advancedRow.TierLevelText = UiKit.Label(RectTransform.Create("Tier", rect).Place(new Vector2(0f, 0.5f), new Vector2(32, 0), new Vector2(160, 60), new Vector2(0f, 0.5f)),
                "", UiKit.Caption + 4, ScreenPalette.Text, TextAnchor.MiddleLeft);
            // Placed 6 below the middle to balance the shackle that rises above the body.
            var lockMark = RectTransform.Create("Lock", rect).Place(new Vector2(1f, 0.5f), new Vector2(-40, -6), new Vector2(32, 26), new Vector2(1f, 0.5f));
            LockGlyph(lockMark, GenericColour(ItemAdvancedSkillHolder.LOCK_COLOR));
            // The shackle is a child of this object, so switching it off hides the whole lock.
            advancedRow.LockGo = lockMark.GameObject;
        }
        return rect.GameObject;
    }

    /// <summary>
    /// Core resolves to Dayfarer.Game.Core through the enclosing namespace, so no using line is
    /// needed for it.
    /// </summary>
    private static RgbaColor GenericColour(string hex) => Core.GenericMethods.HexToColor(hex);

    private static void LockGlyph(RectTransform mark, RgbaColor colour)
    {
        UiKit.Fill(mark, colour, 5).RaycastTarget = false;
        var shackle = RectTransform.Create("Shackle", mark).Place(UiKit.Top, new Vector2(0, 12), new Vector2(22, 24));
        // A clear fill leaves only the outline visible, and a radius of half the width rounds it
        // into a loop.
        var ring = UiKit.Fill(shackle, RgbaColor.Clear, 11);
        ring.OutlineColor = colour;
        ring.OutlineWidth = 5;
        ring.RaycastTarget = false;
    }

    private static void Buttons(RectTransform card, CanvasItemHelper helper)
    {
        const float bottom = 48f;
        var close = RectTransform.Create("Close", card).Place(new Vector2(0f, 0f), new Vector2(UiKit.Margin - 20, bottom), new Vector2(260, UiKit.PillHeight), Vector2.Zero);
        helper.CloseButton = UiKit.Pill(close, "CLOSE", primary: false);
        // Equip and take off share the same place, so only one of them can usefully show at a
        // time; neither is hidden here.
        var equip = RectTransform.Create("Equip", card).Place(UiKit.Bottom, new Vector2(-30, bottom), new Vector2(300, UiKit.PillHeight), UiKit.Bottom);
        helper.EquipButton = UiKit.Pill(equip, "EQUIP", primary: false);
        var unEquip = RectTransform.Create("Unequip", card).Place(UiKit.Bottom, new Vector2(-30, bottom), new Vector2(300, UiKit.PillHeight), UiKit.Bottom);
        helper.UnEquipButton = UiKit.Pill(unEquip, "TAKE OFF", primary: false);
        var levelUp = RectTransform.Create("Level Up", card).Place(new Vector2(1f, 0f), new Vector2(-(UiKit.Margin - 20), bottom), new Vector2(320, UiKit.PillHeight), new Vector2(1f, 0f));
        helper.LevelUpButton = UiKit.Pill(levelUp, "LEVEL UP");
        // Sits 20 above the level-up button with the same width and right edge, so the price reads
        // as belonging to it.
        var cost = RectTransform.Create("Cost", card).Place(new Vector2(1f, 0f), new Vector2(-(UiKit.Margin - 20), bottom + UiKit.PillHeight + 20), new Vector2(320, 72), new Vector2(1f, 0f));
        // Coin colours are only the starting look.
        var (face, deep) = CurrencyColours.Of(BackpackItemIdEnum.COIN);
        // The mark is recoloured for the item's own level-up currency.
        (helper.CostText, helper.CostMark, helper.CostFace) = UiKit.ChipWithMark(cost, face, deep, ScreenPalette.NightHigh);
        // The whole chip, so the cost can be handled as one piece along with its mark and text.
        helper.CostGraph = cost.Transform;
    }
}
