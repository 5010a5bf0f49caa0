/*
 * Builds the chapter reward dialog on the canvas and returns the helper that runs it. Build makes
 * three milestone cards through Card, then the reward list and the two buttons, and stores them in
 * the helper's fields before the helper is attached. The list is only an empty rect here, with
 * room for three reward rows.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Home.ChapterRewards;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Home.Layout;

/// <summary>The chapter reward dialog: three milestone cards, the current one's currencies, and claim or close.</summary>
public static class ChapterRewardLayout
{
    public const float DialogHeight = 1280f;
    public const float CardTop = 168f;
    public const float CardWidth = 280f;
    public const float CardHeight = 420f;
    public const float ListTop = 680f;

    public static CanvasChapterRewardHelper Build(RectTransform canvas)
    {
        var holder = RectTransform.Create("Chapter Reward Panel", canvas).Stretch();
        var (root, card) = UiKit.Dialog(holder, "Chapter Rewards", "CHAPTER REWARDS", DialogHeight);
        var helper = new CanvasChapterRewardHelper();
        for (var i = 0; i < 3; i++) helper.ChapterRewardHolders.Add(Card(card, i));
        UiKit.Label(UiKit.FromTop(card, "Rewards Label", 0, ListTop - 56, 880, 44), "REWARDS", UiKit.Caption, ScreenPalette.Muted);
        helper.RewardContent = UiKit.FromTop(card, "Rewards", 0, ListTop, card.SizeDelta.X - 96, 3 * (RewardRow.Height + RewardRow.Gap));
        helper.ClaimButton = UiKit.Pill(UiKit.FromTop(card, "Claim", 0, DialogHeight - 48 - UiKit.PillHeight, 520, UiKit.PillHeight), "CLAIM");
        // Shares Claim's place at the bottom of the dialog, with the same top and height but 380
        // wide against 520, so the two would overlap if shown together.
        helper.ExitButton = UiKit.Pill(UiKit.FromTop(card, "Exit", 0, DialogHeight - 48 - UiKit.PillHeight, 380, UiKit.PillHeight), "CLOSE", primary: false);
        var panel = holder.Add<FadingPanel>();
        panel.Content = root.GameObject;
        panel.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        helper.Panel = panel;
        // Attached last because a component wakes as it is added, and would otherwise find its
        // cards, buttons and panel unset.
        return holder.GameObject.AddComponent(helper);
    }

    private static ChapterRewardHolder Card(RectTransform dialog, int index)
    {
        // Indexes 0, 1 and 2 give -1, 0 and 1 steps of a card's width plus a gap, so card 1 is
        // centred; it is also the one given the lighter face and the outline.
        var x = (index - 1) * (CardWidth + UiKit.Gap);
        var slot = UiKit.FromTop(dialog, "Milestone " + index, x, CardTop, CardWidth, CardHeight);
        var graph = RectTransform.Create("Graph", slot).Stretch();
        var face = UiKit.Fill(graph, index == 1 ? ScreenPalette.NightHigh : ScreenPalette.Night, UiKit.CardRadius);
        face.OutlineColor = ScreenPalette.Sunrise;
        face.OutlineWidth = index == 1 ? 4f : 0f;
        face.RaycastTarget = false;
        var chapter = UiKit.Label(UiKit.FromTop(graph, "Chapter", 0, 20, CardWidth - 32, 76), "", UiKit.Caption, ScreenPalette.Muted);
        ShapeIcons.Chest(UiKit.FromTop(graph, "Chest", 0, 112, 150, 150));
        var name = UiKit.Label(UiKit.FromTop(graph, "Name", 0, 272, CardWidth - 32, 88), "", UiKit.Caption + 8, ScreenPalette.Text);
        var status = UiKit.Label(UiKit.FromTop(graph, "Status", 0, 364, CardWidth - 32, 40), "", UiKit.Caption, ScreenPalette.Sunrise);
        // Made after the chest and the texts so that it covers them. It has its own CanvasGroup,
        // so the shade can change without fading the graph beneath.
        var dark = RectTransform.Create("Dark", graph).Stretch();
        UiKit.Fill(dark, ScreenPalette.Night with { A = 0.55f }, UiKit.CardRadius).RaycastTarget = false;
        var holder = new ChapterRewardHolder
        {
            Graph = graph,
            DarkGroup = dark.Add<CanvasGroup>(),
            RewardName = name,
            ChapterName = chapter,
            StatusText = status,
        };
        return slot.GameObject.AddComponent(holder);
    }
}
