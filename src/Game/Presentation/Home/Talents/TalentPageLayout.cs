/*
 * Builds one talent page under a tab and wires it to a helper of type T. Build places a summary
 * card with four stat chips, then gives TalentGroupHolder a factory that makes talent rows on
 * demand, each at a position worked out from its index. For BuddyTalentHelper it also adds a
 * chooser bar at the top and moves the rest down to make room. Distances from the top are counted
 * downwards, so they are negated for Place.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Talents;

/// <summary>
/// A talent tab: a card with the character's name, health, attack, defence and power, and one card per
/// talent with its level, what the next level adds and the price on its upgrade button.
/// </summary>
public static class TalentPageLayout
{
    public const float SummaryHeight = 320f;
    public const float RowHeight = 184f;
    /// <summary>
    /// Counted from the top of the summary card, not of the page: 320 + 32 = 352.
    /// </summary>
    public const float RowsTop = SummaryHeight + 32f;
    public const float ChooserHeight = 104f;

    /// <summary>
    /// The tab must have a parent, since the helper is added there.
    /// </summary>
    public static TalentHelperBase Build<T>(RectTransform tab, CharacterIdEnum character) where T : TalentHelperBase, new()
    {
        var width = Canvas.ReferenceSize.X - (2 * UiKit.Margin);
        var buddy = typeof(T) == typeof(BuddyTalentHelper);
        // Room for the chooser bar; the other pages start at 0.
        var top = buddy ? ChooserHeight + UiKit.Gap : 0f;
        var page = RectTransform.Create("Talents", tab).Stretch();
        // The page sits on the tab's listener, which hears every tab change while the talent page is open.
        var helper = tab.ParentRect!.Add<T>();
        helper.CharacterId = character;
        // The show animation scales the page alone, not the parent that holds the helper.
        helper.Graph = page.Transform;

        var summary = UiKit.Card(page, "Summary", top, SummaryHeight, width);
        helper.NameText = UiKit.Label(RectTransform.Create("Name", summary).Place(new Vector2(0f, 1f), new Vector2(40, -24), new Vector2(width - 80, 64), new Vector2(0f, 1f)),
            "", UiKit.Title, ScreenPalette.Text, TextAnchor.MiddleLeft);
        var chipWidth = (width - 80 - UiKit.Gap) / 2;
        helper.HpText = StatChip(summary, "Health", 0, 0, chipWidth, ArtPalette.Red, ArtPalette.RedDeep);
        helper.AtkText = StatChip(summary, "Attack", 1, 0, chipWidth, ArtPalette.Steel, ArtPalette.SteelDeep);
        helper.DefText = StatChip(summary, "Defence", 0, 1, chipWidth, ArtPalette.Teal, ArtPalette.TealDeep);
        helper.TotalText = StatChip(summary, "Power", 1, 1, chipWidth, ScreenPalette.Sunrise, ScreenPalette.SunriseDeep);

        var rows = page.Add<TalentGroupHolder>();
        // Called later by PrepareHolders, with i as the number of rows already there. Row 0 starts
        // at top + 352, row 1 a further 184 + UiKit.Gap down. Later tiers reuse the rows, so a
        // position is set once.
        rows.HolderFactory = i => Row(page, top + RowsTop + (i * (RowHeight + UiKit.Gap)), width);
        helper.TalentGroupHolder = rows;

        if (helper is BuddyTalentHelper chooser) Chooser(page, chooser, width);
        return helper;
    }

    /// <summary>A stat of the summary: its name over its value, beside a mark in its colour.</summary>
    private static UIText StatChip(RectTransform summary, string name, int column, int line, float width, RgbaColor mark, RgbaColor deep)
    {
        var rect = RectTransform.Create(name, summary).Place(new Vector2(0f, 1f), new Vector2(40 + (column * (width + UiKit.Gap)), -(108 + (line * 100))), new Vector2(width, 84), new Vector2(0f, 1f));
        var value = UiKit.Chip(rect, mark, deep);
        UiKit.Label(RectTransform.Create("Name", rect).Stretch(84, 0, 0, 0), name, UiKit.Caption, ScreenPalette.Muted, TextAnchor.MiddleLeft);
        return value;
    }

    private static TalentHolder Row(RectTransform page, float top, float width)
    {
        // Built asleep, shadow and all: the row wakes (and hooks its button) once it is fully wired.
        // Centred, so the punch grows and the shake turns the card about its middle.
        var height = RowHeight + UiKit.ShadowDrop;
        // Place takes the row's centre here, so half the height is added to keep its upper edge at
        // top.
        var row = RectTransform.Create("Talent Row", page).Place(UiKit.Top, new Vector2(0, -(top + (height / 2))), new Vector2(width, height), UiKit.Centre);
        row.GameObject.SetActive(false);
        var card = UiKit.Card(row, "Talent", 0, RowHeight, width);
        var holder = row.Add<TalentHolder>();
        holder.Graph = row.Transform;
        holder.LevelText = UiKit.Label(RectTransform.Create("Level", card).Place(new Vector2(0f, 1f), new Vector2(40, -28), new Vector2(400, 40), new Vector2(0f, 1f)),
            "", UiKit.Caption, ScreenPalette.Sunrise, TextAnchor.MiddleLeft);
        // Ends at width - 380, while the upgrade button starts at width - 352 (320 wide, 32 from
        // the edge), so 28 stay free.
        holder.AmountText = UiKit.Label(RectTransform.Create("Amount", card).Place(new Vector2(0f, 1f), new Vector2(40, -76), new Vector2(width - 420, 72), new Vector2(0f, 1f)),
            "", UiKit.Title, ScreenPalette.Text, TextAnchor.MiddleLeft);

        var price = RectTransform.Create("Upgrade", card).Place(new Vector2(1f, 0.5f), new Vector2(-32, 0), new Vector2(320, UiKit.PillHeight), new Vector2(1f, 0.5f));
        holder.UpgradeButton = UiKit.Pill(price, "");
        CurrencyMark.Draw(RectTransform.Create("Coin", price).Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(72, 72), new Vector2(0f, 0.5f)), BackpackItemIdEnum.COIN);
        // The coin ends at 20 + 72 = 92 and the price starts at 104, so they do not touch.
        holder.PriceText = UiKit.Label(RectTransform.Create("Price", price).Stretch(104, 0, 32, 0), "", UiKit.Body, ScreenPalette.Night, TextAnchor.MiddleRight);
        // The group is the button's own object, so a complete talent hides the button along with
        // its price.
        holder.PriceGroup = price.GameObject;

        // Same anchor and size as the upgrade button, whose place it takes when PrepareUI finds
        // the talent complete.
        var complete = RectTransform.Create("Complete", card).Place(new Vector2(1f, 0.5f), new Vector2(-32, 0), new Vector2(320, UiKit.PillHeight), new Vector2(1f, 0.5f));
        var completeImage = UiKit.Fill(complete, ScreenPalette.NightHigh, UiKit.PillHeight / 2);
        completeImage.OutlineColor = ScreenPalette.Sunrise;
        completeImage.OutlineWidth = 4;
        completeImage.RaycastTarget = false;
        UiKit.Label(complete, "MAX", UiKit.Body, ScreenPalette.Sunrise);
        holder.CompleteGroup = complete.GameObject;
        complete.GameObject.SetActive(false);
        return holder;
    }

    private static void Chooser(RectTransform page, BuddyTalentHelper helper, float width)
    {
        // Fills the strip that Build left free by shifting the summary down.
        var bar = UiKit.FromTop(page, "Chooser", 0, 0, width, ChooserHeight);
        UiKit.Fill(bar, ScreenPalette.NightHigh, ChooserHeight / 2).RaycastTarget = false;
        helper.PreButton = UiKit.Pill(RectTransform.Create("Previous", bar).Place(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(160, ChooserHeight - 16), new Vector2(0f, 0.5f)), "<", primary: false);
        helper.NextButton = UiKit.Pill(RectTransform.Create("Next", bar).Place(new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(160, ChooserHeight - 16), new Vector2(1f, 0.5f)), ">", primary: false);
        // Each pill reaches 8 + 160 = 168 in from its side, so the name's insets of 184 leave 16
        // clear.
        helper.BuddyNameText = UiKit.Label(RectTransform.Create("Buddy", bar).Stretch(184, 0, 184, 0), "", UiKit.Body, ScreenPalette.Text);
    }
}
