/*
 * Builds the lab's sector pages from the shelf configuration and pairs them with the live shelves
 * and factories. Build walks the sectors in library order, makes one card per shelf, fills it with
 * segments through Segment and then adds the purchase button through Shelf. A segment is a stack
 * of overlapping looks, one set per factory state, which start hidden and are handed to the
 * FactoryHolderHelper to show. The shelf's helper holds the segments of its card, so buying the
 * shelf can update them.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core;
using Dayfarer.Game.Presentation.Home.Lab;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The lab's sector pages: one card per shelf, holding the segments of the factories it unlocks.</summary>
public static class LabLayout
{
    public const float SegmentHeight = 400f;
    public const float ButtonWidth = 300f;
    public const float StateTop = 208f;

    public static LabViews Build(IReadOnlyDictionary<LabNavigationEnum, RectTransform> pages, BuiltLab built, LabLibrary library)
    {
        var shelves = new List<ShelfHolderHelper>();
        var factories = new List<FactoryHolderHelper>();
        // These two cursors run through the flat Shelves and Factories lists of the built lab,
        // while the configuration is nested by sector and shelf. The lists must follow the
        // library's order and hold an entry for each shelf and factory, or views would be tied to
        // the wrong ones.
        var shelfIndex = 0;
        var factoryIndex = 0;
        foreach (var sector in library.Sectors)
        {
            if (!pages.TryGetValue(sector.Sector, out var page))
            {
                // A sector without a page is skipped, but its entries still have to be passed
                // over. One with two shelves of 3 and 2 factories moves the cursors by 2 and 5;
                // otherwise the next sector would show this one's shelves.
                shelfIndex += sector.Shelves.Count;
                factoryIndex += sector.Shelves.Sum(s => s.Factories.Count);
                continue;
            }
            var top = UiKit.Gap;
            foreach (var shelfConfig in sector.Shelves)
            {
                var count = shelfConfig.Factories.Count;
                var segments = new List<FactoryHolderHelper>();
                // A shelf with no factories still gets a card one segment high, which leaves room
                // for its purchase button. Three factories make it 1200 high, and the next card
                // starts a margin below that.
                var card = UiKit.Card(page, shelfConfig.Shelf.ShelfKey, top, Math.Max(1, count) * SegmentHeight);
                for (var i = 0; i < count; i++) segments.Add(Segment(card, i, built.Factories[factoryIndex++]));
                factories.AddRange(segments);
                // Comes after the segments so that the purchase button lies above their locked
                // covers, which would otherwise take its presses.
                shelves.Add(Shelf(card, built.Shelves[shelfIndex++], segments));
                top += (Math.Max(1, count) * SegmentHeight) + UiKit.Margin;
            }
        }
        return new LabViews(shelves, factories);
    }

    /// <summary>
    /// Adds the purchase button to a card and the helper that runs it. The button starts 220 below
    /// the card's top, within the first segment. The price text stays empty here, as the helper's
    /// PrepareUI writes it while the shelf is locked.
    /// </summary>
    private static ShelfHolderHelper Shelf(RectTransform card, LabShelf shelf, List<FactoryHolderHelper> segments)
    {
        var purchase = UiKit.FromTop(card, "Purchase", 0, (SegmentHeight / 2) + 20, 560, UiKit.PillHeight);
        var button = UiKit.Pill(purchase, "", primary: true);
        // The right inset of 260 is what the price needs: the cost takes 48 to 188 from the right
        // edge and the mark 196 to 260, so the three never overlap.
        var label = RectTransform.Create("Unlock", purchase).Stretch(56, 0, 260, 0);
        UiKit.Label(label, "UNLOCK", UiKit.Body, ScreenPalette.Night, TextAnchor.MiddleLeft);
        var price = shelf.Config.PriceType;
        CurrencyMark.Draw(RectTransform.Create("Mark", purchase).Place(new Vector2(1f, 0.5f), new Vector2(-196, 0), new Vector2(64, 64), new Vector2(1f, 0.5f)), price);
        var cost = UiKit.Label(RectTransform.Create("Cost", purchase).Place(new Vector2(1f, 0.5f), new Vector2(-48, 0), new Vector2(140, 80), new Vector2(1f, 0.5f)), "", UiKit.Body, ScreenPalette.Night, TextAnchor.MiddleRight);
        var helper = new ShelfHolderHelper { Shelf = shelf, PurchaseButton = button, CostText = cost };
        // The segments go in before the helper is attached, because its OnEnable draws at once and
        // passes the locked state on to them. It also returns early while Shelf is null, so a
        // helper attached first would never subscribe.
        helper.Segments.AddRange(segments);
        return card.GameObject.AddComponent(helper);
    }

    /// <summary>
    /// Makes the part of a card that shows one factory. The mark, name and yield are fixed; the
    /// rest are looks keyed by state in two maps, LabStateMap for what is shown and ButtonGroup for
    /// the buttons. Only WAIT_FOR_START and CLAIMABLE have a button, and BLANK is the locked look.
    /// </summary>
    private static FactoryHolderHelper Segment(RectTransform card, int index, Factory factory)
    {
        var item = factory.Config.Item;
        var segment = UiKit.FromTop(card, factory.Config.Name, 0, index * SegmentHeight, card.SizeDelta.X, SegmentHeight);
        CurrencyMark.Draw(RectTransform.Create("Mark", segment).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin, -40), new Vector2(128, 128), new Vector2(0f, 1f)), item.Type);
        UiKit.Label(RectTransform.Create("Name", segment).Place(new Vector2(0f, 1f), new Vector2(208, -40), new Vector2(700, 64), new Vector2(0f, 1f)), factory.Config.Name, UiKit.Title, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var makes = "Makes x" + BattleGenerics.FormatNumber(item.CountPerClaim) + " " + CurrencyName(item.Type) + " in " + GenericMethods.ToTimeFormatLong(item.Duration);
        UiKit.Label(RectTransform.Create("Makes", segment).Place(new Vector2(0f, 1f), new Vector2(208, -112), new Vector2(700, 48), new Vector2(0f, 1f)), makes, UiKit.Body, ScreenPalette.Muted, TextAnchor.MiddleLeft);

        var helper = new FactoryHolderHelper { Factory = factory };
        // Waiting to start.
        var waiting = Look(segment, "Waiting");
        UiKit.Label(Left(waiting, StateTop + 40, 56), "Ready to start", UiKit.Body, ScreenPalette.Text, TextAnchor.MiddleLeft);
        // Look has just added this component, so the lookup cannot come back null.
        helper.LabStateMap[FactoryStateTypeEnum.WAIT_FOR_START] = waiting.GameObject.GetComponent<CanvasGroupMaster>()!;
        var start = Look(segment, "Start Buttons");
        helper.StartButton = UiKit.Pill(ButtonRect(start), "START");
        helper.ButtonGroup[FactoryStateTypeEnum.WAIT_FOR_START] = start.GameObject.GetComponent<CanvasGroupMaster>()!;
        // Producing: the countdown over the bar.
        var working = Look(segment, "Working");
        helper.TimerText = UiKit.Label(Left(working, StateTop + 8, 72), "", UiKit.Title, ScreenPalette.Sunrise, TextAnchor.MiddleLeft);
        // The width comes from the helper's own constant, so the bar drawn here and the helper
        // agree on what full means.
        helper.Progress = UiKit.Progress(Left(working, StateTop + 100, 36, FactoryHolderHelper.ProgressWidth), ScreenPalette.Sunrise);
        // Stands where the other states have their button, as there is nothing to press while
        // producing.
        UiKit.Label(ButtonRect(working), "WORKING", UiKit.Body, ScreenPalette.Muted);
        helper.LabStateMap[FactoryStateTypeEnum.PROGRESS] = working.GameObject.GetComponent<CanvasGroupMaster>()!;
        // Ready to claim: the gift.
        var ready = Look(segment, "Ready");
        CurrencyMark.Draw(RectTransform.Create("Gift Mark", ready).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin, -(StateTop + 28)), new Vector2(80, 80), new Vector2(0f, 1f)), item.Type);
        helper.GiftText = UiKit.Label(RectTransform.Create("Gift", ready).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin + 104, -(StateTop + 28)), new Vector2(400, 80), new Vector2(0f, 1f)), "", UiKit.Title, ScreenPalette.Sunrise, TextAnchor.MiddleLeft);
        helper.LabStateMap[FactoryStateTypeEnum.CLAIMABLE] = ready.GameObject.GetComponent<CanvasGroupMaster>()!;
        var claim = Look(segment, "Claim Buttons");
        helper.ClaimButton = UiKit.Pill(ButtonRect(claim), "CLAIM");
        helper.ButtonGroup[FactoryStateTypeEnum.CLAIMABLE] = claim.GameObject.GetComponent<CanvasGroupMaster>()!;
        // Locked: a dimmed cover that keeps presses from the segment.
        var locked = Look(segment, "Locked");
        UiKit.Fill(locked, ScreenPalette.Night with { A = 0.78f }, UiKit.CardRadius);
        // Over the dimmed mark, so the factory's name and yield stay readable through the cover.
        Padlock(RectTransform.Create("Padlock", locked).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin + 24, -54), new Vector2(80, 100), new Vector2(0f, 1f)));
        helper.LabStateMap[FactoryStateTypeEnum.BLANK] = locked.GameObject.GetComponent<CanvasGroupMaster>()!;
        return segment.GameObject.AddComponent(helper);
    }

    /// <summary>A look of the segment: the whole segment, hidden until its state shows it.</summary>
    private static RectTransform Look(RectTransform segment, string name)
    {
        var look = RectTransform.Create(name, segment).Stretch();
        // The looks cover the same area and the START and CLAIM pills share one spot, so a hidden
        // look must also ignore input, or it could take a press meant for the one showing.
        var group = look.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        look.Add<CanvasGroupMaster>().Group = group;
        return look;
    }

    /// <summary>
    /// Takes top as a distance down from the segment's upper edge and negates it, since y grows
    /// upwards.
    /// </summary>
    private static RectTransform Left(RectTransform look, float top, float height, float width = 620f) =>
        RectTransform.Create("Row", look).Place(new Vector2(0f, 1f), new Vector2(UiKit.Margin, -top), new Vector2(width, height), new Vector2(0f, 1f));

    /// <summary>
    /// One fixed spot at the right, 248 below the segment's top, so the button does not jump when
    /// the state changes.
    /// </summary>
    private static RectTransform ButtonRect(RectTransform look) =>
        RectTransform.Create("Button", look).Place(new Vector2(1f, 1f), new Vector2(-UiKit.Margin, -(StateTop + 40)), new Vector2(ButtonWidth, UiKit.PillHeight), new Vector2(1f, 1f));

    private static void Padlock(RectTransform rect)
    {
        // A clear fill with a corner radius of half its width and a thick outline makes a ring. In
        // the 100 high rect it reaches down to 64 while the body starts at 40, so the body, drawn
        // later, hides the lower part and leaves an arch.
        var shackle = RectTransform.Create("Shackle", rect).Place(UiKit.Top, Vector2.Zero, new Vector2(56, 64), UiKit.Top);
        var ring = UiKit.Fill(shackle, RgbaColor.Clear, 28);
        ring.OutlineColor = ScreenPalette.Muted;
        ring.OutlineWidth = 10f;
        ring.RaycastTarget = false;
        var body = RectTransform.Create("Body", rect).Place(UiKit.Bottom, Vector2.Zero, new Vector2(80, 60), UiKit.Bottom);
        UiKit.Fill(body, ScreenPalette.Muted, 12).RaycastTarget = false;
    }

    private static string CurrencyName(BackpackItemIdEnum item)
    {
        var library = Core.Configuration.Registry.GameGenerics.BackpackItemLibrary;
        // Falls back to the enum's own name in two cases: when the library has no entry, which is
        // checked first, and when the entry's DisplayName is null. An empty DisplayName would be
        // used as it is.
        return library.Has(item) ? library.GetBackpackItem(item).DisplayName ?? item.ToString() : item.ToString();
    }
}

/// <summary>The lab's shelf and factory views, in content order.</summary>
public sealed record LabViews(IReadOnlyList<ShelfHolderHelper> Shelves, IReadOnlyList<FactoryHolderHelper> Factories);
