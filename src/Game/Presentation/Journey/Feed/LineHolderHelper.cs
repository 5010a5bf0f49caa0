/*
 * Builds and fills the feed rows that separate days and lines. StoryFeedView takes a row from its
 * pool and calls PrepareLine, which stores the args and lets PrepareUI pick the look from the text
 * alone. The row's height reaches the feed's column through its LayoutElement.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>A day line ("Day 3" between two rules) or, with no text, the empty spacer between two lines of a day.</summary>
public sealed class LineHolderHelper : FeedWidget
{
    /// <summary>
    /// The two heights the column can give a row: "Day 3" gets 72, an empty text gets 12.
    /// </summary>
    public const float DayHeight = 72f;
    public const float SpacerHeight = 12f;

    private LineHolderArgs? _holderArgs;

    public UIText? InfoText { get; private set; }
    public LayoutElement? Size { get; private set; }
    public GameObject? Rules { get; private set; }

    public LineHolderArgs? HolderArgs => _holderArgs;

    public static LineHolderHelper Build(RectTransform parent)
    {
        var rect = RectTransform.Create("StoryLine", parent);
        var size = rect.Add<LayoutElement>();
        var rules = RectTransform.Create("Rules", rect).Stretch();
        rules.Add<LayoutElement>().IgnoreLayout = true;
        Rule(rules, 0f);
        Rule(rules, 1f);
        var label = RectTransform.Create("Text", rect).Stretch();
        label.Add<LayoutElement>().IgnoreLayout = true;
        var text = label.Add<UIText>();
        text.FontSize = UiKit.Body;
        text.Color = ScreenPalette.Sunrise;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RichText = false;
        var line = rect.Add<LineHolderHelper>();
        line.InfoText = text;
        line.Size = size;
        line.Rules = rules.GameObject;
        return line;
    }

    public void PrepareLine(LineHolderArgs args)
    {
        _holderArgs = args ?? throw new ArgumentNullException(nameof(args));
        PrepareUI();
    }

    /// <summary>
    /// Both looks are set in full each time, because a pooled row may have been a spacer before and
    /// a day line now. With no args stored, the row becomes a spacer.
    /// </summary>
    public void PrepareUI()
    {
        var text = _holderArgs?.InfoText ?? "";
        var empty = text.Length == 0;
        if (InfoText is not null)
        {
            InfoText.Text = text;
            InfoText.GameObject.SetActive(!empty);
        }
        Rules?.SetActive(!empty);
        if (Size is not null) Size.PreferredHeight = empty ? SpacerHeight : DayHeight;
    }

    /// <summary>
    /// Draws one rule 300 long, 24 in from an edge. The side is used as anchor and pivot: 0 places
    /// it at the left with offset 24, 1 at the right with offset -24, so both grow towards the
    /// text.
    /// </summary>
    private static void Rule(RectTransform parent, float side)
    {
        var rule = RectTransform.Create("Rule", parent).Place(new Vector2(side, 0.5f), new Vector2(side > 0 ? -24 : 24, 0), new Vector2(300, 4), new Vector2(side, 0.5f));
        UiKit.Fill(rule, ScreenPalette.Muted with { A = 0.5f }, 2).RaycastTarget = false;
    }
}
