/*
 * Builds the story buttons once, stacked in one band, and leaves the switching to their
 * components. Build calls Single or Double for each type, and Double makes its two sides through
 * Half. Each button is a root, which stays active to hear the holder signal, over a Group child,
 * which is what gets shown and hidden.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Feed;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Journey.Buttons;

/// <summary>
/// The story buttons under the feed, one per button type in use, all in one band; only the one of the
/// current holder's type shows. Each pressable element has its own name for scripts to tap: the choose-one
/// halves are OptionButton0 and 1, the upgrade offer's OptionButton2 and 3.
/// </summary>
public static class StoryButtonsLayout
{
    /// <summary>
    /// The band runs from y 1690 to 1880, 40 units short of the bottom of the 1920-high canvas.
    /// </summary>
    public const float Top = 1690f;
    public const float Height = 190f;
    public const float SingleWidth = 640f;
    public const float HalfWidth = 468f;
    public const float HalfHeight = 150f;

    /// <summary>
    /// Call it while the canvas is inactive. The components are added before their parts are
    /// assigned, and they read Group in Awake and Button in OnEnable; waking early would leave the
    /// group visible and the click listener unattached.
    /// </summary>
    public static IReadOnlyList<StoryButtonBase> Build(RectTransform canvas)
    {
        var band = UiKit.FromTop(canvas, "Story Buttons", 0, Top, Canvas.ReferenceSize.X, Height);
        return
        [
            Single(band, ButtonTypeEnum.NEXT_DAY, "NextDayButton", ScreenPalette.Sunrise, ScreenPalette.Night, ""),
            Single(band, ButtonTypeEnum.BATTLE, "BattleButton", ScreenPalette.SunriseDeep, ScreenPalette.Text, "BATTLE"),
            Single(band, ButtonTypeEnum.EVENT, "EventButton", ScreenPalette.Sunrise, ScreenPalette.Night, ""),
            Single(band, ButtonTypeEnum.PICK_UP, "PickUpButton", ScreenPalette.Sunrise, ScreenPalette.Night, "PICK UP"),
            Double(band, ButtonTypeEnum.CHOOSE_ONE, "OptionButton", 0, "", ""),
            Double(band, ButtonTypeEnum.WOOFHEUS, "OptionButton", 2, "LEAVE", "UPGRADE"),
        ];
    }

    /// <summary>
    /// The fallback shows when an option has no name; with an empty one, a nameless option gives a
    /// blank button.
    /// </summary>
    private static SingleButton Single(RectTransform band, ButtonTypeEnum type, string name, RgbaColor fill, RgbaColor text, string fallback)
    {
        var root = RectTransform.Create(type + " Story Button", band).Stretch();
        var group = RectTransform.Create("Group", root).Stretch();
        var rect = RectTransform.Create(name, group).Place(UiKit.Centre, Vector2.Zero, new Vector2(SingleWidth, UiKit.PillHeight));
        var (button, label) = UiKit.GreyingPill(rect, fallback, fill, text);
        var single = root.Add<SingleButton>();
        single.ButtonType = type;
        single.Group = group.Add<CanvasGroup>();
        single.Button = button;
        single.AcceptButtonText = label;
        single.FallbackLabel = fallback;
        return single;
    }

    /// <summary>
    /// Numbers the halves from first, so 0 gives OptionButton0 for decline and OptionButton1 for
    /// accept.
    /// </summary>
    private static DoubleButton Double(RectTransform band, ButtonTypeEnum type, string name, int first, string declineLabel, string acceptLabel)
    {
        var root = RectTransform.Create(type + " Story Button", band).Stretch();
        var group = RectTransform.Create("Group", root).Stretch();
        // The gap is what two halves and two margins leave of the width. With a width of 1080 and
        // margin m it is 144 - 2m, so the offset is 306 - m and a half's outer edge lies at 306 -
        // m + 234 = 540 - m, exactly one margin inside the canvas edge.
        var gap = Canvas.ReferenceSize.X - (2 * HalfWidth) - (2 * UiKit.Margin);
        var offset = (HalfWidth + gap) / 2;
        var decline = Half(group, name + first, -offset, ScreenPalette.NightHigh, ScreenPalette.Text, declineLabel);
        var accept = Half(group, name + (first + 1), offset, ScreenPalette.Sunrise, ScreenPalette.Night, acceptLabel);
        // Created after the halves so that it lies over them; its clear image is there to catch
        // presses, not to be seen.
        var disable = RectTransform.Create("Disable", group).Stretch();
        disable.Add<Image>().Color = RgbaColor.Clear;
        var buttons = root.Add<DoubleButton>();
        buttons.ButtonType = type;
        buttons.Group = group.Add<CanvasGroup>();
        // The setters subscribe the handler that raises Disable when a half is pressed, so assign
        // halves through them.
        buttons.DeclineButton = decline;
        buttons.AcceptButton = accept;
        buttons.Disable = disable.GameObject;
        disable.GameObject.SetActive(false);
        return buttons;
    }

    private static DoubleSubButton Half(RectTransform group, string name, float x, RgbaColor fill, RgbaColor text, string fallback)
    {
        var rect = RectTransform.Create(name, group).Place(UiKit.Centre, new Vector2(x, 0), new Vector2(HalfWidth, HalfHeight));
        var (button, only) = UiKit.GreyingPill(rect, fallback, fill, text);
        var top = RectTransform.Create("Top", rect).Place(UiKit.Top, new Vector2(0, -18), new Vector2(HalfWidth - 48, 56), UiKit.Top);
        var topText = UiKit.Label(top, "", UiKit.Body, text);
        // In the 150-high half the name spans 18 to 74 from the top and this bar 82 to 134, which
        // leaves 8 between them.
        var bar = RectTransform.Create("Stat Bar", rect).Place(UiKit.Bottom, new Vector2(0, 16), new Vector2(HalfWidth - 64, 52), UiKit.Bottom);
        // Takes no raycasts, so a press on the bar still reaches the button beneath.
        UiKit.Fill(bar, ScreenPalette.Night with { A = 0.35f }, 26).RaycastTarget = false;
        var barText = UiKit.Label(bar, "", UiKit.Caption, text);
        var chips = RectTransform.Create("Currency", rect).Place(UiKit.Bottom, new Vector2(0, 14), new Vector2(HalfWidth - 64, CurrencyHelper.Height), UiKit.Bottom);
        var chip = CurrencyHelper.Build(chips);
        chip.GetComponent<RectTransform>()!.Place(UiKit.Centre, Vector2.Zero, new Vector2(HalfWidth - 96, CurrencyHelper.Height));
        var half = rect.Add<DoubleSubButton>();
        half.Button = button;
        half.OnlyText = only;
        half.TopText = topText;
        half.StatInfoBar = bar.GameObject;
        half.StatInfoText = barText;
        half.Chip = chip;
        half.FallbackLabel = fallback;
        // Starts with only the centred label visible, matching the Unchanged look, until Prepare
        // picks another.
        bar.GameObject.SetActive(false);
        topText.GameObject.SetActive(false);
        chip.GameObject.SetActive(false);
        return half;
    }
}
