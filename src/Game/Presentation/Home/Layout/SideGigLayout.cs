/*
 * Builds the side-gig dialog from top to bottom on one card and returns the helper that fills and
 * drives it. Build places each element at a fixed offset from the card's top, keeps the texts,
 * buttons and containers that change at run time, and passes them to CanvasSideGigHelper. The time
 * and next-block texts start empty, since their values come later from the helper. Because the
 * offsets are absolute, moving or resizing one element means checking those below it.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Home.SideGig;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The side-gig dialog: time spent, the hourly rates, the next block, the rewards waiting and their claim.</summary>
public static class SideGigLayout
{
    public const float DialogHeight = 1330f;
    public const float ListTop = 560f;
    /// <summary>
    /// Leaves room for three reward rows with their gaps. The claim button stands at a fixed 990,
    /// so a taller list must still end above it.
    /// </summary>
    public const float ListHeight = 3 * (RewardRow.Height + RewardRow.Gap);

    public static CanvasSideGigHelper Build(RectTransform canvas)
    {
        var holder = RectTransform.Create("Side Gig Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Side Gig", "SIDE GIG", DialogHeight);
        var width = card.SizeDelta.X - 96;
        UiKit.Label(UiKit.FromTop(card, "Time Spent Label", 0, 150, width, 40), "TIME SPENT", UiKit.Caption, ScreenPalette.Muted);
        var spent = UiKit.Label(UiKit.FromTop(card, "Time Spent", 0, 194, width, 110), "", UiKit.Big * 0.8f, ScreenPalette.Text);

        // The two rate chips are centred 180 to either side of the middle and are 320 wide, so
        // they span -340 to -20 and 20 to 340 with 40 between them.
        var coin = UiKit.FromTop(card, "Coin Rate", -180, 330, 320, 88);
        var (coinFace, coinDeep) = CurrencyColours.Of(BackpackItemIdEnum.COIN);
        var coinText = UiKit.Chip(coin, coinFace, coinDeep, ScreenPalette.NightHigh);
        var energy = UiKit.FromTop(card, "Energy Rate", 180, 330, 320, 88);
        var (energyFace, energyDeep) = CurrencyColours.Of(BackpackItemIdEnum.ENERGY);
        var energyText = UiKit.Chip(energy, energyFace, energyDeep, ScreenPalette.NightHigh);

        var period = UiKit.FromTop(card, "Next Block", 0, 450, width, 56);
        var periodText = UiKit.Label(period, "", UiKit.Body, ScreenPalette.Sunrise);

        var list = UiKit.FromTop(card, "Rewards", 0, ListTop, width, ListHeight);
        // This notice fills the same rectangle as the reward list, so the two are alternatives;
        // its CanvasGroup lets the helper show or hide the notice as a whole.
        var noClaim = UiKit.FromTop(card, "Nothing Yet", 0, ListTop, width, ListHeight);
        UiKit.Fill(noClaim, ScreenPalette.NightHigh, UiKit.CardRadius).RaycastTarget = false;
        // Read once while building, so the sentence keeps this number for as long as the dialog
        // exists.
        var minutes = GameGenerics.EconomyConfig.SideGigParameters.BlockMinute;
        var note = UiKit.Label(RectTransform.Create("Text", noClaim).Stretch(48, 0, 48, 0), $"Nothing to claim yet: a block is paid every {minutes} minutes.", UiKit.Body, ScreenPalette.Muted);
        note.Wrap = true;

        var claim = UiKit.Pill(UiKit.FromTop(card, "Claim", 0, 990, 520, UiKit.PillHeight), "CLAIM");
        var close = UiKit.Pill(UiKit.FromTop(card, "Close", 0, 1150, 380, UiKit.PillHeight), "CLOSE", primary: false);

        var panel = holder.Add<FadingPanel>();
        panel.Content = root.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        // The properties are set before the component is attached, so its start-up code already
        // finds them filled.
        var helper = new CanvasSideGigHelper
        {
            Panel = panel,
            NoClaimCanvasGroup = noClaim.Add<CanvasGroup>(),
            Content = list,
            TimeSpentText = spent,
            PeriodTimerText = periodText,
            CoinPerText = coinText,
            EnergyPerText = energyText,
            ClaimButton = claim,
            CloseButton = close,
            PeriodTimerGroup = period.GameObject,
        };
        return holder.GameObject.AddComponent(helper);
    }
}
