/*
 * Drives toggles, sliders, scroll views and input fields with simulated taps, drags, wheel turns
 * and keys, then checks their state and the events they raise. The Make helpers build a control
 * with an Image for the pointer to hit and, for toggles and fields, a listener that logs changes,
 * so a silent setter shows up as a missing entry. Input queued directly on the fixture takes
 * effect at the next Host.Step. Pointer positions are in pixels with y upwards, and (540, 960) is
 * the screen centre, where the default placement puts a control.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Entries go to a log the caller may share between toggles, so the order of events across a
    /// group can be checked as well as their values.
    /// </summary>
    private static Toggle MakeToggle(UiFixture ui, string name, Vector2 at, List<string> log)
    {
        var rect = ui.Rect(name, position: at, size: new Vector2(80, 80));
        rect.Add<Image>();
        var toggle = rect.Add<Toggle>();
        toggle.Graphic = ui.Add<Image>($"{name} Check", rect, size: new Vector2(40, 40));
        toggle.OnValueChanged.AddListener(v => log.Add($"{name}={v}"));
        return toggle;
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_and_sets_without_notify()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var toggle = MakeToggle(ui, "Sound", Vector2.Zero, log);

        ui.Tap(540, 960);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        // The silent setter must still update the check graphic; only the event is left out.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Graphic.Enabled);
        // The toggle is already off, so this assignment changes nothing and must not add an entry
        // to the log.
        toggle.IsOn = false;
        toggle.Interactable = false;
        ui.Tap(540, 960);

        Assert.Equal(["Sound=True"], log);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_a_click_on_the_on_one_keeps_it()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var group = ui.Rect("Tabs").Add<ToggleGroup>();
        var a = MakeToggle(ui, "A", new Vector2(-200, 0), log);
        var b = MakeToggle(ui, "B", new Vector2(200, 0), log);
        a.Group = group;
        b.Group = group;
        // Starts the group with one toggle on without touching the log, so the first entries come
        // from the taps.
        a.SetIsOnWithoutNotify(true);

        ui.Tap(740, 960);
        // The second tap hits the toggle that is already on. The group does not allow switching
        // off, so it stays on and no event follows; the log keeps A=False and B=True from the
        // first tap, the old toggle reporting before the new one.
        ui.Tap(740, 960);
        b.SetIsOnWithoutNotify(false);
        a.SetIsOnWithoutNotify(true);

        Assert.Equal(["A=False", "B=True"], log);
        Assert.Same(a, group.ActiveToggle);
        Assert.False(b.IsOn);
        // With switching off allowed, a tap on the active toggle at 540 - 200 = 340 leaves the
        // group with none on.
        group.AllowSwitchOff = true;
        ui.Tap(340, 960);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void A_slider_clamps_rounds_and_follows_the_pointer()
    {
        using var ui = new UiFixture();
        var rect = ui.Rect("Volume", size: new Vector2(400, 40));
        rect.Add<Image>();
        var slider = rect.Add<Slider>();
        var fill = ui.Rect("Fill", rect);
        fill.Stretch();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var seen = new List<float>();
        // Attached after the range is set, so the list holds only events from the value changes
        // below.
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 12;
        Assert.Equal(10, slider.Value);
        slider.WholeNumbers = true;
        // Rounds 2.4 to 2 and moves the fill's right anchor to 2 / 10 = 0.2, yet raises no event.
        slider.SetValueWithoutNotify(2.4f);
        Assert.Equal(2, slider.Value);
        Assert.Equal(0.2f, fill.AnchorMax.X, 4);
        // The slider spans x 340 to 740, so 300 px in is 0.75 of the range: 7.5, which whole
        // numbers round to 8.
        ui.Tap(340 + 300, 960);

        Assert.Equal([10f, 8f], seen);
        Assert.Equal(0.8f, slider.NormalizedValue, 4);
    }

    /// <summary>
    /// Builds a 400 × 400 masked view over content pinned to its top edge; what can be scrolled is
    /// the content height less 400. Inertia is off so that the content rests exactly where a drag
    /// leaves it.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) MakeList(UiFixture ui, float contentHeight)
    {
        var view = ui.Rect("View", size: new Vector2(400, 400));
        view.Add<Image>();
        view.Add<RectMask>();
        var scroll = view.Add<ScrollRect>();
        scroll.Inertia = false;
        var content = ui.Rect("Content", view).StretchAcrossTop(contentHeight);
        scroll.Content = content;
        return (scroll, content);
    }

    [Theory]
    [InlineData(300f)] // dragged up by 300 of 600 hidden: half way
    [InlineData(900f)] // past the end: clamped to the bottom
    [InlineData(-200f)] // past the start: clamped to the top
    public void A_scroll_view_drags_clamps_and_reports_its_normalised_position(float dragUp)
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 1000);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        ui.Drag(new Vector2(540, 900), new Vector2(540, 900 + dragUp), steps: 6);

        // The content follows the full distance from the press, with nothing lost to the drag
        // threshold. Its y grows from 0 at the top to 600 at the bottom, while the normalised
        // position runs the other way, from 1 to 0.
        var expectedY = Math.Clamp(dragUp, 0, 600);
        Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f - (expectedY / 600f), scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void Setting_the_normalised_position_moves_the_content_and_the_wheel_scrolls()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 1000);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        ui.Host.Step();

        // Of the 600 px hidden, 0.75 lie above the view at position 0.25, hence y 450.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(450, content.AnchoredPosition.Y, 2);
        ui.Host.Step();
        // The pointer has to be over the view for the wheel to reach it.
        ui.Input.MoveTo(new Vector2(540, 960));
        ui.Input.Scroll(1);
        ui.Host.Step();
        Assert.Equal(450 - scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        // Far more than the 450 px left, so the content must stop at the top instead of
        // overshooting.
        ui.Input.Scroll(100);
        ui.Host.Step();

        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        // One report for each move: the assignment, the single notch and the large scroll.
        Assert.Equal(3, reported.Count);
    }

    [Fact]
    public void Small_content_stays_at_the_top_and_growing_content_becomes_scrollable()
    {
        using var ui = new UiFixture();
        var (scroll, content) = MakeList(ui, 100);
        ui.Drag(new Vector2(540, 900), new Vector2(540, 1100));
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        // With nothing to scroll the position reads 0, unlike the 1 of a longer list resting at
        // its top.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);

        content.SizeDelta = new Vector2(0, 800);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(400, content.AnchoredPosition.Y, 2);
        // Now only 500 - 400 = 100 px are hidden, so the old offset of 400 is out of range and the
        // next step has to pull it back.
        content.SizeDelta = new Vector2(0, 500);
        ui.Host.Step();
        Assert.Equal(100, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_keeps_the_content_moving_after_a_flick_and_slows_to_rest()
    {
        using var ui = new UiFixture();
        // The tall content leaves 4600 px to scroll, so a 200 px flick has room to coast well
        // before the end could stop it.
        var (scroll, content) = MakeList(ui, 5000);
        scroll.Inertia = true;
        ui.Drag(new Vector2(540, 800), new Vector2(540, 1000), steps: 4);
        var atRelease = content.AnchoredPosition.Y;
        ui.Host.RunFrames(30);
        var later = content.AnchoredPosition.Y;
        ui.Host.RunFrames(600);
        Assert.True(later > atRelease + 50, $"{atRelease} → {later}");
        // Velocity has to reach exactly zero, so slowing down by a factor alone, without a
        // cut-off, would not do.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    private static (InputField Field, List<string> Changes) MakeField(UiFixture ui, InputContentType type)
    {
        var rect = ui.Rect("Amount", size: new Vector2(400, 80));
        rect.Add<Image>();
        var field = rect.Add<InputField>();
        field.ContentType = type;
        field.TextComponent = ui.Add<UIText>("Text", rect, size: new Vector2(380, 60));
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        return (field, changes);
    }

    [Theory]
    [InlineData(InputContentType.IntegerNumber, "12a3", "123")]
    [InlineData(InputContentType.IntegerNumber, "-4-5", "-45")]
    [InlineData(InputContentType.IntegerNumber, "4.5", "45")]
    [InlineData(InputContentType.Standard, "Hi 5!", "Hi 5!")]
    public void Typing_into_a_focused_field_filters_by_content_type(InputContentType type, string typed, string expected)
    {
        using var ui = new UiFixture();
        var (field, changes) = MakeField(ui, type);
        // Typed before the field has focus: the 9 must be dropped, not kept and inserted once the
        // tap focuses the field.
        ui.Input.Type("9");
        ui.Host.Step();
        Assert.Equal("", field.Text);

        ui.Tap(540, 960);
        Assert.True(field.IsFocused);
        ui.Input.Type(typed);
        ui.Host.Step();

        Assert.Equal(expected, field.Text);
        // Changes are raised per accepted character, so rejected ones add none: "12a3" gives three
        // events. A minus sign is accepted only at the start, which turns "-4-5" into "-45".
        Assert.Equal(expected.Length, changes.Count);
        Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void Set_without_notify_backspace_limit_and_ending_the_edit()
    {
        using var ui = new UiFixture();
        var (field, changes) = MakeField(ui, InputContentType.IntegerNumber);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.CharacterLimit = 4;

        // The content filter also applies to text set from code: the x is removed, and no event is
        // raised.
        field.SetTextWithoutNotify("12x");
        Assert.Equal("12", field.Text);
        Assert.Empty(changes);
        field.Text = "789";
        ui.Tap(540, 960);
        // Both keys wait for the same step. With 789 in the field and a limit of 4, the 1 fits and
        // the 2 is refused; the backspace then removes the 1, giving the changes 7891 and 789.
        ui.Input.Type("12");
        ui.Input.PressKey(UiKey.Backspace);
        ui.Host.Step();
        // A tap on empty screen takes the focus away, which ends the edit and reports the final
        // text once.
        ui.Tap(100, 100);

        Assert.Equal(["789", "7891", "789"], changes);
        Assert.Equal(["789"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal("789", field.TextComponent!.Text);
    }
}
