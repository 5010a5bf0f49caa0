/*
 * Builds the bar of currency chips at the top of the home screen and the second line beneath it.
 * Build sizes three equal columns, makes a chip with its indicator in each through Indicator, then
 * places the refill text and the daily claim button under them. One CurrencyItemHolderHelper gets
 * both of those along with the factory behind the claim. The returned parts let the screen reach
 * each widget directly.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Home.TopBar;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The top bar: coin, energy ("amount/cap") and gem chips; under the energy its refill countdown and the daily energy claim.</summary>
public static class TopBarLayout
{
    public const float ChipTop = 36f;
    public const float ChipHeight = 88f;
    /// <summary>
    /// The chips end at 36 + 88 = 124, so the second line starts at 136 and ends at 184. The bar's
    /// height has to cover that.
    /// </summary>
    public const float UnderTop = ChipTop + ChipHeight + 12f;
    public const float UnderHeight = 48f;

    public static TopBarParts Build(RectTransform canvas, Factory? dailyFactory)
    {
        var bar = RectTransform.Create("Top Bar", canvas).Place(UiKit.Top, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X, HomeScreenLayout.TopBarHeight), UiKit.Top);
        UiKit.Fill(bar, ScreenPalette.NightHigh);
        var edge = RectTransform.Create("Edge", bar).Place(UiKit.Bottom, Vector2.Zero, new Vector2(Canvas.ReferenceSize.X, 4), UiKit.Bottom);
        UiKit.Fill(edge, ScreenPalette.Card).RaycastTarget = false;

        // The margins and two gaps come off before the rest is split in three. As an example, a
        // width of 1080 with margins of 40 and gaps of 20 gives chips of 320, centred at -340, 0
        // and 340.
        var width = (Canvas.ReferenceSize.X - (2 * UiKit.Margin) - (2 * UiKit.Gap)) / 3;
        var step = width + UiKit.Gap;
        var coin = Indicator<CoinIndicatorHelper>(bar, -step, width, BackpackItemIdEnum.COIN, BackpackItemIdEnum.BLANK);
        // Only energy has a cap to show, so it names MAX_ENERGY as its maximum; coin and gem pass
        // BLANK.
        var energy = Indicator<EnergyIndicatorHelper>(bar, 0, width, BackpackItemIdEnum.ENERGY, BackpackItemIdEnum.MAX_ENERGY);
        var gem = Indicator<GemIndicatorHelper>(bar, step, width, BackpackItemIdEnum.GEM, BackpackItemIdEnum.BLANK);

        var refill = UiKit.FromTop(bar, "Refill", 0, UnderTop, width, UnderHeight);
        var refillText = UiKit.Label(refill, "", UiKit.Caption, ScreenPalette.Muted);
        // Stands in the right-hand column, under the gem chip, because the refill text takes the
        // place under energy.
        var claim = UiKit.FromTop(bar, "Daily Claim", step, UnderTop, width - 40, UnderHeight);
        var claimButton = UiKit.Pill(claim, CurrencyItemHolderHelper.ClaimText, primary: true, textSize: UiKit.Caption);
        // The pill creates its own label, so the text is looked up among its children for the
        // helper to change later.
        var claimText = claim.GameObject.GetComponentInChildren<UIText>()!;

        var holder = bar.Add<CurrencyItemHolderHelper>();
        holder.BackpackItemType = BackpackItemIdEnum.ENERGY;
        holder.DailyFactory = dailyFactory;
        holder.RefillText = refillText;
        holder.ClaimButton = claimButton;
        holder.ClaimButtonText = claimText;
        // Without a factory there is nothing to claim, so only the button is hidden; the holder
        // still has the refill text.
        if (dailyFactory is null) claim.GameObject.SetActive(false);
        return new TopBarParts(coin, energy, gem, holder);
    }

    private static T Indicator<T>(RectTransform bar, float x, float width, BackpackItemIdEnum value, BackpackItemIdEnum max)
        where T : CurrencyIndicatorHelperBase, new()
    {
        var chip = UiKit.FromTop(bar, value.ToString(), x, ChipTop, width, ChipHeight);
        var (face, deep) = CurrencyColours.Of(value);
        var text = UiKit.Chip(chip, face, deep);
        var indicator = chip.Add<T>();
        indicator.ValueItem = value;
        indicator.MaxItem = max;
        indicator.ValueText = text;
        return indicator;
    }
}

/// <summary>The top bar's widgets, for the screen and its tests.</summary>
public sealed record TopBarParts(CoinIndicatorHelper Coin, EnergyIndicatorHelper Energy, GemIndicatorHelper Gem, CurrencyItemHolderHelper DailyEnergy);
