/*
 * Builds the feed's nested frame, from holder and fading panel down to the clipped viewport and
 * the growing column, and returns the view that fills it. The view sits on the holder and only the
 * inner panel is faded, so it keeps receiving entries while hidden.
 */
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>The story feed's card: a scrolling column of lines between the skill bar and the story buttons.</summary>
public static class StoryFeedLayout
{
    public const float Top = 1240f;
    public const float Height = 450f;
    public const float Inset = 24f;

    public static StoryFeedView Build(RectTransform canvas)
    {
        var holder = UiKit.FromTop(canvas, "Story Feed", 0, Top, Canvas.ReferenceSize.X, Height);
        var panel = RectTransform.Create("Feed Panel", holder).Stretch();
        // The card covers 8 to 434 of the 450 high holder; after the inset of 24 on each side, 378
        // units of text height remain visible.
        var card = UiKit.Card(panel, "Feed Card", 8, Height - 24);
        var viewport = RectTransform.Create("Viewport", card).Stretch(Inset, Inset, Inset, Inset);
        viewport.Add<RectMask>();
        // Clear, but hit: a drag anywhere on the card scrolls the column.
        viewport.Add<Image>().Color = RgbaColor.Clear;
        var content = RectTransform.Create("Content", viewport).StretchAcrossTop();
        var column = content.Add<VerticalLayoutGroup>();
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.Padding = new Padding(0, 0, 4, 12);
        // The fitter makes the column as tall as its rows' preferred heights, which gives the
        // scroll its range as lines are added.
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        var fading = holder.Add<FadingPanel>();
        fading.Content = panel.GameObject;
        fading.Duration = GameGenerics.GameConfig.AnimationDuration.UIAnimDuration;
        fading.ResetUI();
        // StoryFeedView doesn't bind to the feed while its Content is null; Start tries again, so
        // these properties must be set by then.
        var view = holder.Add<StoryFeedView>();
        view.Scroll = scroll;
        view.Content = content;
        view.Panel = fading;
        return view;
    }
}
