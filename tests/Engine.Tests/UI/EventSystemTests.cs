/*
 * Checks which object receives a pointer press and when a press becomes a click or a drag. Buttons
 * made by MakeButton append their name to a list, so the list shows who was clicked and in what
 * order; DragProbe does the same for drag callbacks. Input goes through the fixture's Tap and
 * Drag, or is queued on its Input and taken up by Host.Step. Positions are in pixels with y
 * upwards on a 1080 × 1920 screen, and targets without a position sit at the centre, (540, 960),
 * where they overlap.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The Image is what the pointer hits; the button reacts to it. The default size of 200 × 100
    /// covers x 440 to 640 and y 910 to 1010 when the button is centred.
    /// </summary>
    private static Button MakeButton(UiFixture ui, string name, List<string> clicks, RectTransform? parent = null, Vector2? at = null, Vector2? size = null)
    {
        var rect = ui.Rect(name, parent, at, size ?? new Vector2(200, 100));
        rect.Add<Image>();
        var button = rect.Add<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void The_top_most_target_gets_the_click_and_a_blocked_group_lets_it_through()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "Under", clicks);
        var overlay = ui.Rect("Overlay", size: new Vector2(400, 400));
        var group = overlay.Add<CanvasGroup>();
        MakeButton(ui, "Over", clicks, overlay);

        ui.Tap(540, 960);
        // The flag sits on the parent, so this also shows that it reaches the button below it in
        // the tree.
        group.BlocksRaycasts = false;
        ui.Tap(540, 960);
        // Lies outside both buttons and must add nothing to the list.
        ui.Tap(900, 1800);

        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void A_higher_canvas_wins_over_a_later_sibling_of_a_lower_one()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var high = Canvas.CreateScreen("High", sortOrder: 10, ui.Context);
        MakeButton(ui, "OnHigh", clicks, high.Rect);
        // Created last, so it would win if hierarchy order alone decided; sort order 10 of the
        // other canvas has to come first.
        MakeButton(ui, "OnBaseLater", clicks);

        ui.Tap(540, 960);

        Assert.Equal(["OnHigh"], clicks);
    }

    [Fact]
    public void A_disabled_button_swallows_the_press_without_clicking()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "Under", clicks);
        var over = MakeButton(ui, "Over", clicks);
        // A button that is not interactable still takes the hit, so the tap must not fall through
        // to Under. That differs from a group with BlocksRaycasts off, which lets it pass.
        over.Interactable = false;
        ui.Tap(540, 960);
        Assert.Empty(clicks);

        over.Interactable = true;
        // The button's own flag is on again here, so the group alone makes IsInteractable false.
        var group = over.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Tap(540, 960);
        Assert.Empty(clicks);
        Assert.False(over.IsInteractable());

        group.Interactable = true;
        ui.Tap(540, 960);
        Assert.Equal(["Over"], clicks);
    }

    [Fact]
    public void Text_and_other_non_targets_let_presses_reach_the_button_below()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var button = MakeButton(ui, "Button", clicks);
        ui.Add<UIText>("Label", button.GetComponent<RectTransform>()).Text = "press";
        var plain = ui.Add<Image>("Decoration");
        // The decoration is drawn above the button and covers the tapped point, so the click
        // arrives only if this flag takes it out of hit testing.
        plain.RaycastTarget = false;
        ui.Tap(540, 960);
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void Release_away_from_the_pressed_button_is_no_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        MakeButton(ui, "Button", clicks);
        ui.Input.Press(new Vector2(540, 960));
        // Press and release go in separate steps, so the press is handled on the button before the
        // pointer turns up elsewhere.
        ui.Host.Step();
        ui.Input.Release(new Vector2(100, 100));
        ui.Host.Step();
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(0, 6, true)] // below the threshold: still a click
    [InlineData(0, 12, false)] // past it: a drag, no click
    public void Movement_past_the_threshold_turns_a_press_on_a_button_in_a_scroll_view_into_a_drag(float dx, float dy, bool clicked)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var view = ui.Rect("View", size: new Vector2(400, 400));
        view.Add<Image>();
        var scroll = view.Add<ScrollRect>();
        var content = ui.Rect("Content", view, size: new Vector2(400, 1000));
        scroll.Content = content;
        MakeButton(ui, "Item", clicks, content);
        // Sits on the view, not on the button, so it only sees events if a drag that starts on the
        // item is passed up to an ancestor.
        var drags = view.GameObject.AddComponent<DragProbe>();

        ui.Drag(new Vector2(540, 960), new Vector2(540 + dx, 960 + dy), steps: 3);

        Assert.Equal(clicked ? ["Item"] : [], clicks);
        // Repeated entries are collapsed, since the number of drag callbacks depends on the steps:
        // begin, drag, drag, end becomes begin, drag, end.
        Assert.Equal(clicked ? [] : ["begin", "drag", "end"], drags.Seen.Where((s, i) => i == 0 || s != drags.Seen[i - 1]));
    }

    [Fact]
    public void Drag_events_carry_positions_and_deltas_and_the_press_camera()
    {
        using var ui = new UiFixture();
        var target = ui.Add<Image>("Handle");
        var probe = target.GameObject.AddComponent<DragProbe>();
        ui.Drag(new Vector2(540, 960), new Vector2(600, 960), steps: 2);
        // The first 30 px move already passes the threshold and yields both begin and drag; the
        // second adds another drag.
        Assert.Equal(["begin", "drag", "drag", "end"], probe.Seen);
        Assert.Equal(new Vector2(600, 960), probe.LastPosition);
        // A screen canvas has no press camera. The begin entry checked above proves that the
        // callback ran and the property is not just unset.
        Assert.Null(probe.Camera);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_through_the_camera()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var camera = new GameObject(ui.Context, "Camera").AddComponent<Camera>();
        camera.OrthographicSize = 10; // 96 px per unit
        // 200 × 100 at 100 per unit is 2 × 1 world units, or 192 × 96 px under this camera.
        // Centred on (2, 1), it covers x 636 to 828 and y 1008 to 1104.
        var canvas = Canvas.CreateWorld("Head", new Vector2(200, 100), 100, null, ui.Context);
        canvas.Transform.Position = new Vector3(2, 1, 0);
        var button = MakeButton(ui, "WorldButton", clicks, canvas.Rect);
        var probe = button.GameObject.AddComponent<DragProbe>();

        ui.Tap(540 + (2 * 96), 960 + 96);
        // The screen centre is off the world canvas, so this tap would add a second click only if
        // the camera were ignored.
        ui.Tap(540, 960);

        Assert.Equal(["WorldButton"], clicks);
        Assert.Empty(probe.Seen);
    }

    [Fact]
    public void A_button_scrolled_out_of_a_masked_view_is_not_hit_there()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // Fills the screen, so a tap that the mask rejects still has a receiver and appears in the
        // list.
        MakeButton(ui, "Behind", clicks, size: new Vector2(1080, 1920));
        var view = ui.Rect("View", size: new Vector2(400, 200));
        view.Add<RectMask>();
        MakeButton(ui, "Inside", clicks, view, at: new Vector2(0, 0), size: new Vector2(400, 100));
        MakeButton(ui, "Outside", clicks, view, at: new Vector2(0, 300), size: new Vector2(400, 100));

        ui.Tap(540, 960);
        // Hits the rectangle of Outside, y 1210 to 1310, but the view ends at y 1060; the mask
        // therefore gives the tap to Behind.
        ui.Tap(540, 960 + 300);

        Assert.Equal(["Inside", "Behind"], clicks);
    }

    [Fact]
    public void Input_nobody_takes_is_capped_and_keeps_the_latest()
    {
        var input = new PointerInput();
        // Fifty moves more than the queue holds, with x counting from 0, so the last one carries
        // MaxQueued + 49. Seeing it in the result proves that the newest input survives the cap.
        for (var i = 0; i < PointerInput.MaxQueued + 50; i++) input.MoveTo(new Vector2(i, 0));
        var events = input.Drain();
        Assert.Equal(PointerInput.MaxQueued, events.Length);
        Assert.Equal(PointerInput.MaxQueued + 49, events[^1].Position.X);
        // Drain hands over the queue and leaves it empty, so no event is delivered twice.
        Assert.Empty(input.Drain());
    }

    /// <summary>
    /// Records drag callbacks in the order they arrive. Camera is taken at the start of a drag and
    /// LastPosition from the latest drag callback, so both keep their defaults until a drag
    /// happens.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Seen { get; } = [];
        public Vector2 LastPosition { get; private set; }
        public Camera? Camera { get; private set; }

        public void OnBeginDrag(PointerEventData data)
        {
            Seen.Add("begin");
            Camera = data.PressEventCamera;
        }

        public void OnDrag(PointerEventData data)
        {
            Seen.Add("drag");
            LastPosition = data.Position;
        }

        public void OnEndDrag(PointerEventData data) => Seen.Add("end");
    }
}
