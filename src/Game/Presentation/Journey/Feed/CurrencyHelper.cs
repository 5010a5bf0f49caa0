/*
 * Builds a reward chip once and refills it through Prepare each time StoryFeedView's chip pool
 * hands it out for a story line. The row layout sizes the pill from its text, while the round mark
 * stays outside that layout at a fixed place on the left.
 */
using System.Numerics;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Layout;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Feed;

/// <summary>One reward chip: a dark pill with the coloured mark of its kind and its text; it is as wide as its text.</summary>
public sealed class CurrencyHelper : FeedWidget
{
    public const float Height = 64f;

    private CurrencyArgs? _currencyArgs;

    public UIText? InfoText { get; private set; }
    public Image? Face { get; private set; }
    public Image? Mark { get; private set; }

    public CurrencyArgs? CurrencyArgs => _currencyArgs;

    /// <summary>A chip built under <paramref name="parent"/>, showing nothing yet.</summary>
    public static CurrencyHelper Build(RectTransform parent)
    {
        var rect = RectTransform.Create("Chip", parent);
        rect.SizeDelta = new Vector2(Height * 3, Height);
        UiKit.Fill(rect, ScreenPalette.Night, Height / 2).RaycastTarget = false;
        var row = rect.Add<HorizontalLayoutGroup>();
        // The left padding of 60 reserves room for the mark, which covers 8 to 56, and leaves 4
        // units before the text.
        row.Padding = new Padding(Height - 4, 24, 0, 0);
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandHeight = true;
        var size = rect.Add<LayoutElement>();
        size.PreferredHeight = Height;
        var mark = RectTransform.Create("Mark", rect).Place(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(Height - 16, Height - 16), new Vector2(0f, 0.5f));
        // Without this the row would treat the mark as another item and move it, pushing the text
        // aside.
        mark.Add<LayoutElement>().IgnoreLayout = true;
        var deep = UiKit.Circle(mark, ScreenPalette.SunriseDeep);
        deep.RaycastTarget = false;
        // The face is 34 wide inside a mark of 48, so a ring of 7 units in the deeper colour stays
        // visible around it.
        var face = UiKit.Circle(RectTransform.Create("Face", mark).Place(UiKit.Centre, Vector2.Zero, new Vector2(Height - 30, Height - 30)), ScreenPalette.Sunrise);
        face.RaycastTarget = false;
        var text = RectTransform.Create("Text", rect).Add<UIText>();
        text.FontSize = UiKit.Caption;
        text.Color = ScreenPalette.Text;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.RichText = false;
        var chip = rect.Add<CurrencyHelper>();
        chip.InfoText = text;
        chip.Face = face;
        chip.Mark = deep;
        return chip;
    }

    /// <summary>
    /// Overwrites both colours and the text, so a reused chip keeps nothing from its last reward.
    /// An unknown pool id gets the sunrise colours; null args throw before the stored ones change.
    /// </summary>
    public void Prepare(CurrencyArgs args)
    {
        _currencyArgs = args ?? throw new ArgumentNullException(nameof(args));
        var (face, deep) = StoryLooks.Chip(args.PoolId);
        if (Face is not null) Face.Color = face;
        if (Mark is not null) Mark.Color = deep;
        if (InfoText is not null) InfoText.Text = args.Text;
    }
}
