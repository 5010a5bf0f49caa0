/*
 * Builds the object tree of a skill selection screen and returns its parts for the screen's own
 * class to drive. Build only creates and places things: CanvasSkillSelectionHelperBase calls it in
 * Awake, then fills the cards, listens to them and fades the group.
 */
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Selection;

/// <summary>The parts of a skill selection screen: a dimmed full screen over the run, a title and three cards.</summary>
public sealed record SkillSelectionParts(Canvas Canvas, RectTransform Root, CanvasGroup Group, UIText Title, UIText Subtitle, RectTransform Cards, IReadOnlyList<SkillCard> SkillCards);

public static class SkillSelectionLayout
{
    /// <summary>Above the run's bars and feed, below the dialogs.</summary>
    public const int CanvasOrder = 100;
    /// <summary>
    /// Matches MAX_SKILL_COUNT in CanvasSkillSelectionHelperBase; with fewer cards than offered
    /// skills, the last offers would have no card to appear on.
    /// </summary>
    public const int CardCount = 3;
    public const float CardGap = 32f;
    public const float TitleTop = 150f;
    public const float DefaultCardsTop = 400f;

    public static SkillSelectionParts Build(EngineContext context, Transform holder, string name, string title, string subtitle, float cardsTop = DefaultCardsTop)
    {
        var canvas = Canvas.CreateScreen(name + " Canvas", CanvasOrder, context);
        canvas.Transform.SetParent(holder);
        var root = RectTransform.Create(name, canvas.Rect).Stretch();
        var group = root.Add<CanvasGroup>();
        // The dim keeps every press from the run beneath.
        UiKit.Fill(RectTransform.Create("Backdrop", root).Stretch(), ScreenPalette.Night with { A = 0.88f });
        var titleText = UiKit.Label(UiKit.FromTop(root, "Title", 0, TitleTop, 984, 110), title, UiKit.Big, ScreenPalette.Sunrise);
        var subtitleText = UiKit.Label(UiKit.FromTop(root, "Subtitle", 0, TitleTop + 120, 984, 56), subtitle, UiKit.Body, ScreenPalette.Muted);
        var cards = RectTransform.Create("Cards", root).Stretch();
        var list = new List<SkillCard>(CardCount);
        // Each card starts one card height plus the gap below the one before: with cardsTop 400,
        // the second starts at 432 plus SkillCard.Height.
        for (var i = 0; i < CardCount; i++) list.Add(SkillCard.Build(cards, "SkillCard" + i, cardsTop + (i * (SkillCard.Height + CardGap))));
        // The screen starts inactive and at zero alpha, so the first Show has to activate the root
        // and its fade starts from nothing.
        root.GameObject.SetActive(false);
        group.Alpha = 0f;
        return new SkillSelectionParts(canvas, root, group, titleText, subtitleText, cards, list);
    }
}
