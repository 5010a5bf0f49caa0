/*
 * Builds the adventure page's widgets under the rect it is given. Build makes the chapter card and
 * its art first, then the play button with its cost chip, then the two round side buttons. One
 * helper goes on the card and another on the play button, and the side buttons are handed to the
 * card's helper, not to the play button's. The caller gets both helpers back in AdventureParts;
 * the class itself holds only constants and keeps no state.
 */
using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Art;
using Dayfarer.Game.Presentation.Home.Adventure;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The adventure page: the chapter card with its sunrise, the play button with the run's energy cost, and the side-gig and chest buttons beside it.</summary>
public static class AdventurePageLayout
{
    public const float CardTop = 48f;
    public const float CardHeight = 820f;
    public const float ArtHeight = 480f;
    public const float PlayTop = CardTop + CardHeight + 72f;
    public const float PlayWidth = 600f;
    public const float PlayHeight = 156f;
    /// <summary>
    /// Centre of a side button: half the play button, a gap, then half the round button, whose
    /// width is PlayHeight. That is 300 + Gap + 78, negated for the left one, so both stand one gap
    /// clear of the play button.
    /// </summary>
    public const float SideButtonX = (PlayWidth / 2) + UiKit.Gap + (PlayHeight / 2);

    public static AdventureParts Build(RectTransform page)
    {
        var card = UiKit.Card(page, "Chapter Card", CardTop, CardHeight);
        Sunrise(card);
        var name = UiKit.FromTop(card, "Chapter Name", 0, ArtHeight + 56, 880, 80);
        var nameText = UiKit.Label(name, "", UiKit.Title, ScreenPalette.Text);
        var longest = UiKit.FromTop(card, "Longest Day", 0, ArtHeight + 160, 880, 60);
        var longestText = UiKit.Label(longest, "", UiKit.Body, ScreenPalette.Muted);
        var chapter = card.Add<CanvasChapterHelper>();
        chapter.ChapterNameText = nameText;
        chapter.LongestDayText = longestText;

        var play = UiKit.FromTop(page, "Play", 0, PlayTop, PlayWidth, PlayHeight);
        var playButton = UiKit.Pill(play, "PLAY", primary: true, textSize: UiKit.Big * 0.75f);
        var cost = UiKit.FromTop(page, "Play Cost", 0, PlayTop + PlayHeight + 24, 150, 64);
        var (face, deep) = CurrencyColours.Of(BackpackItemIdEnum.ENERGY);
        var costText = UiKit.Chip(cost, face, deep, ScreenPalette.NightHigh);
        // The "0" format rounds to a whole number and the invariant culture keeps the player's
        // locale out of it: a cost of 5 reads "-5".
        costText.Text = "-" + GameGenerics.GameConfig.PlayEnergyCost.ToString("0", CultureInfo.InvariantCulture);
        costText.FontSize = UiKit.Caption + 4;
        var helper = play.Add<CanvasPlayButtonHelper>();
        helper.PlayButton = playButton;
        chapter.SideGigButton = RoundButton(page, "Side Gig", -SideButtonX, "SIDE GIG", ShapeIcons.Clock);
        chapter.ChestButton = RoundButton(page, "Chest", SideButtonX, "REWARDS", ShapeIcons.Chest);
        return new AdventureParts(chapter, helper);
    }

    /// <summary>A round secondary button beside the play button, its icon inside and its name under it.</summary>
    private static Button RoundButton(RectTransform page, string name, float x, string label, Action<RectTransform> icon)
    {
        // PlayHeight serves as both width and height, which makes the pill round. Its own text is
        // left empty because the icon takes that place.
        var rect = UiKit.FromTop(page, name, x, PlayTop, PlayHeight, PlayHeight);
        var button = UiKit.Pill(rect, "", primary: false);
        icon(RectTransform.Create("Icon", rect).Place(UiKit.Centre, Vector2.Zero, new Vector2(100, 100)));
        UiKit.Label(UiKit.FromTop(page, name + " Label", x, PlayTop + PlayHeight + 12, 200, 40), label, UiKit.Caption, ScreenPalette.Muted);
        return button;
    }

    /// <summary>
    /// Paints back to front, since later siblings cover earlier ones. The sun's centre lies 200
    /// above the art's bottom and its radius is 130, so it spans 70 to 330; the ground, 150 high,
    /// hides its lowest 80. Raycasts are off so the art takes no presses.
    /// </summary>
    private static void Sunrise(RectTransform card)
    {
        var art = UiKit.FromTop(card, "Art", 0, 0, card.SizeDelta.X, ArtHeight);
        UiKit.Fill(art, ScreenPalette.NightHigh, UiKit.CardRadius).RaycastTarget = false;
        var glow = RectTransform.Create("Glow", art).Place(UiKit.Centre, new Vector2(0, -40), new Vector2(380, 380));
        UiKit.Circle(glow, ScreenPalette.SunriseDeep with { A = 0.35f }).RaycastTarget = false;
        var sun = RectTransform.Create("Sun", art).Place(UiKit.Centre, new Vector2(0, -40), new Vector2(260, 260));
        UiKit.Circle(sun, ScreenPalette.Sunrise).RaycastTarget = false;
        var ground = RectTransform.Create("Ground", art).Place(UiKit.Bottom, Vector2.Zero, new Vector2(card.SizeDelta.X, 150), UiKit.Bottom);
        UiKit.Fill(ground, ArtPalette.NavyDeep, UiKit.CardRadius).RaycastTarget = false;
        // A square strip in the ground's own colour, laid over its top 60, fills in the rounded
        // upper corners so the horizon is straight while the lower corners stay round.
        var edge = RectTransform.Create("Horizon", ground).Place(UiKit.Top, Vector2.Zero, new Vector2(card.SizeDelta.X, 60), UiKit.Top);
        UiKit.Fill(edge, ArtPalette.NavyDeep).RaycastTarget = false;
    }
}

/// <summary>The adventure page's widgets.</summary>
public sealed record AdventureParts(CanvasChapterHelper Chapter, CanvasPlayButtonHelper Play);
