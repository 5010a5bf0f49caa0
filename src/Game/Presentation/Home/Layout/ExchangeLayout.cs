/*
 * Builds the currency exchange in two places: a card with an open button on the shop page, and the
 * dialog itself on the canvas. Build makes the dialog first, then the card, and joins them with a
 * click listener. Inside the dialog, Tile makes a draggable currency and Slot makes the SELL and
 * BUY targets; both end up with the one CanvasExchangeHelper, which is attached after its fields
 * are filled. Shown supplies the currency list for the card and the dialog, so the two show the
 * same set in the same order.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Home.Exchange;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The SHOP page's exchange card, and the exchange dialog it opens.</summary>
public static class ExchangeLayout
{
    public const float DialogHeight = 1560f;
    public const float TileWidth = 168f;
    public const float TileHeight = 200f;
    public const float StripTop = 200f;
    public const float SlotTop = 540f;
    /// <summary>
    /// Used both as a slot's width and as its distance from the middle. The slots are centred at
    /// -240 and 240, so 240 stays free between their edges, from -120 to 120, for the arrow.
    /// </summary>
    public const float SlotSide = 240f;
    public const float AmountTop = 860f;
    public const float ShopCardHeight = 620f;

    public static ExchangeParts Build(RectTransform canvas, RectTransform shopPage)
    {
        var exchange = Dialog(canvas);
        var open = ShopCard(shopPage);
        // The listener holds the dialog's helper, so the dialog has to be built before the button
        // is wired.
        open.OnClick.AddListener(() => exchange.Show());
        return new ExchangeParts(exchange, open);
    }

    private static Button ShopCard(RectTransform page)
    {
        var card = UiKit.Card(page, "Exchange Card", UiKit.Margin, ShopCardHeight);
        UiKit.Label(UiKit.FromTop(card, "Title", 0, 48, 880, 72), "CURRENCY EXCHANGE", UiKit.Title, ScreenPalette.Text);
        var shown = Shown();
        var step = 144f;
        for (var i = 0; i < shown.Count; i++)
        {
            // Centres the row whatever its count: four marks stand at -216, -72, 72 and 216, and a
            // single one at 0. Dividing by 2f keeps the half step that integer division would drop
            // for an even count.
            var x = (i - ((shown.Count - 1) / 2f)) * step;
            CurrencyMark.Draw(UiKit.FromTop(card, shown[i] + " Mark", x, 160, 104, 104), shown[i]);
        }
        var text = UiKit.Label(UiKit.FromTop(card, "About", 0, 300, 840, 112), "Trade one currency for another at fixed rates.", UiKit.Body, ScreenPalette.Muted);
        text.Wrap = true;
        return UiKit.Pill(UiKit.FromTop(card, "Open Exchange", 0, 448, 520, UiKit.PillHeight), "EXCHANGE");
    }

    private static CanvasExchangeHelper Dialog(RectTransform canvas)
    {
        var holder = RectTransform.Create("Exchange Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Exchange", "EXCHANGE", DialogHeight);
        UiKit.Label(UiKit.FromTop(card, "Hint", 0, 132, 880, 44), "Drag a currency into SELL and another into BUY", UiKit.Caption, ScreenPalette.Muted);
        // Wired before it is added: it wakes, and registers its listeners, as it is added.
        var helper = new CanvasExchangeHelper();

        var strip = UiKit.FromTop(card, "Currencies", 0, StripTop, card.SizeDelta.X - 48, TileHeight + 32);
        UiKit.Fill(strip, ScreenPalette.NightHigh, UiKit.CardRadius).RaycastTarget = false;
        var shown = Shown();
        // Holds each home slot with its tile until the rest of the dialog exists; the helper
        // receives them only after its drag area and the two trade slots are set.
        var homes = new List<(ExchangeItemHolder, ExchangeItem)>();
        for (var i = 0; i < shown.Count; i++)
        {
            var x = (i - ((shown.Count - 1) / 2f)) * (TileWidth + UiKit.Gap);
            var slot = RectTransform.Create(shown[i] + " Slot", strip).Place(UiKit.Centre, new Vector2(x, 0), new Vector2(TileWidth, TileHeight));
            // A home slot is its own item parent and is given no ItemHolderType, unlike the SELL
            // and BUY holders.
            var home = slot.Add<ExchangeItemHolder>();
            home.ItemParent = slot;
            homes.Add((home, Tile(slot, shown[i])));
        }

        helper.SellHolder = Slot(card, "Sell", -SlotSide, ItemHolderTypeEnum.SELL);
        helper.BuyHolder = Slot(card, "Buy", SlotSide, ItemHolderTypeEnum.BUY);
        UiKit.Label(UiKit.FromTop(card, "Arrow", 0, SlotTop + 80, 120, 104), ">", UiKit.Big, ScreenPalette.Sunrise);

        UiKit.Label(UiKit.FromTop(card, "Sell Amount Label", -132, AmountTop - 52, 360, 40), "SELL AMOUNT", UiKit.Caption, ScreenPalette.Muted);
        UiKit.Label(UiKit.FromTop(card, "Step Label", 330, AmountTop - 52, 200, 40), "STEP", UiKit.Caption, ScreenPalette.Muted);
        // The amount row is spaced by hand: decrease spans -432 to -312, the field -288 to 24 and
        // increase 48 to 168, which leaves 24 between neighbours. Widening one means moving the
        // others.
        helper.DecreaseButton = UiKit.Pill(UiKit.FromTop(card, "Decrease", -372, AmountTop, 120, UiKit.PillHeight), "-", primary: false, textSize: UiKit.Title);
        helper.SellAmountField = TextBox.Build(UiKit.FromTop(card, "Sell Amount", -132, AmountTop, 312, UiKit.PillHeight));
        helper.IncreaseButton = UiKit.Pill(UiKit.FromTop(card, "Increase", 108, AmountTop, 120, UiKit.PillHeight), "+", primary: false, textSize: UiKit.Title);
        var scale = UiKit.FromTop(card, "Step", 330, AmountTop, 200, UiKit.PillHeight);
        (helper.ScaleButton, helper.ScaleText) = UiKit.PillWithLabel(scale, "1x", ScreenPalette.NightHigh, ScreenPalette.Text);

        var receive = UiKit.FromTop(card, "Receive", 0, AmountTop + 184, card.SizeDelta.X - 96, UiKit.PillHeight);
        UiKit.Fill(receive, ScreenPalette.NightHigh, UiKit.PillHeight / 2).RaycastTarget = false;
        UiKit.Label(RectTransform.Create("Label", receive).Stretch(48, 0, 300, 0), "YOU RECEIVE", UiKit.Body, ScreenPalette.Muted, TextAnchor.MiddleLeft);
        helper.BuyAmountText = UiKit.Label(RectTransform.Create("Amount", receive).Stretch(300, 0, 48, 0), "0", UiKit.Title, ScreenPalette.Sunrise, TextAnchor.MiddleRight);

        helper.ConfirmButton = UiKit.Pill(UiKit.FromTop(card, "Confirm", 0, 1200, 600, UiKit.PillHeight), "CONFIRM");
        helper.ClearButton = UiKit.Pill(UiKit.FromTop(card, "Clear", -200, 1360, 360, UiKit.PillHeight), "CLEAR", primary: false);
        helper.CloseButton = UiKit.Pill(UiKit.FromTop(card, "Close", 200, 1360, 360, UiKit.PillHeight), "CLOSE", primary: false);

        // Last, so a dragged tile is drawn above every part of the dialog.
        helper.DragArea = RectTransform.Create("Drag Area", root).Stretch();
        // Done before the helper is attached, so the homes are already known when it wakes.
        foreach (var (home, item) in homes) helper.AddHome(home, item);
        var panel = holder.Add<FadingPanel>();
        // The panel sits on the holder but its content is the dialog root below it, so the object
        // that carries the panel and the helper is not the one being faded.
        panel.Content = root.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.Fast;
        helper.Panel = panel;
        return holder.GameObject.AddComponent(helper);
    }

    private static ExchangeItemHolder Slot(RectTransform card, string name, float x, ItemHolderTypeEnum type)
    {
        UiKit.Label(UiKit.FromTop(card, name + " Label", x, SlotTop - 56, SlotSide, 48), name.ToUpperInvariant(), UiKit.Body, ScreenPalette.Muted);
        var frame = UiKit.FromTop(card, name + " Slot", x, SlotTop, SlotSide, SlotSide + 24);
        var image = UiKit.Fill(frame, ScreenPalette.Night, UiKit.CardRadius);
        image.OutlineColor = ScreenPalette.Sunrise with { A = 0.6f };
        image.OutlineWidth = 3f;
        image.RaycastTarget = false;
        // The same size as a tile, so a tile moved in from the strip fits without resizing. In the
        // 240 by 264 frame it leaves 36 at the sides and 32 above and below.
        var parent = RectTransform.Create("Item Parent", frame).Place(UiKit.Centre, Vector2.Zero, new Vector2(TileWidth, TileHeight));
        var holder = frame.Add<ExchangeItemHolder>();
        holder.ItemHolderType = type;
        holder.ItemParent = parent;
        return holder;
    }

    private static ExchangeItem Tile(RectTransform slot, BackpackItemIdEnum currency)
    {
        var tile = RectTransform.Create(currency + " Tile", slot).Place(UiKit.Centre, Vector2.Zero, new Vector2(TileWidth, TileHeight));
        // Unlike the strip, the slots and the receive bar, this fill stays a raycast target, so
        // the pointer can find the tile to drag it.
        var background = UiKit.Fill(tile, ScreenPalette.Card, UiKit.CardRadius);
        background.OutlineColor = ScreenPalette.Text;
        var group = tile.Add<CanvasGroup>();
        tile.Add<HoverRing>();
        CurrencyMark.Draw(UiKit.FromTop(tile, "Mark", 0, 16, 84, 84), currency);
        var item = tile.Add<ExchangeItem>();
        item.BackpackItemType = currency;
        item.Group = group;
        item.NameText = UiKit.Label(UiKit.FromTop(tile, "Name", 0, 106, TileWidth - 8, 36), currency.ToString(), UiKit.Caption, ScreenPalette.Text);
        // Keeps a long currency name on one line; the rect is only 36 high and a second line would
        // run into the amount.
        item.NameText.Wrap = false;
        item.AmountText = UiKit.Label(UiKit.FromTop(tile, "Amount", 0, 146, TileWidth - 8, 40), "0", UiKit.Body, ScreenPalette.Sunrise);
        return item;
    }

    /// <summary>The currencies that get a tile, in ascending order: those shown in the backpack.</summary>
    private static List<BackpackItemIdEnum> Shown()
    {
        // The order of the tests matters: Has runs before GetBackpackItem, so an enum value
        // without a library entry is dropped and never looked up. Sorting is by the enum's numeric
        // value, so renumbering it moves the tiles. If nothing passes, the list is empty and both
        // rows are simply left without marks or tiles.
        var library = GameGenerics.BackpackItemLibrary;
        return [.. Enum.GetValues<BackpackItemIdEnum>().Order().Where(c => c != BackpackItemIdEnum.BLANK && library.Has(c) && library.GetBackpackItem(c).ShowBackpack)];
    }
}

/// <summary>The exchange dialog and the SHOP page's button that opens it.</summary>
public sealed record ExchangeParts(CanvasExchangeHelper Exchange, Button OpenButton);
