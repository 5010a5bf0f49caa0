/*
 * Checks what the UI draws by building small canvas trees in a UiFixture and, for the drawing
 * tests, rendering one frame through Render into a RecordingSurface whose fills, texts and call
 * strings are compared. The flag test reads CanvasGroup.Resolve instead, and the follow test reads
 * the canvas transform after a layout. Expected numbers rest on a 1080 × 1920 screen whose centre,
 * (540, 960), is where a rectangle lands when no position is given. Recorded y runs downwards
 * while anchored y runs upwards, so a box placed at y 300 is drawn around y 660.
 */
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Tests.UI;

public class CanvasGroupAndDrawingTests
{
    /// <summary>
    /// The last value is the resolved group alpha, before the image's own 0.5 comes in. Two groups
    /// at 0.5 resolve to 0.25, so the fill is recorded with alpha 0.125; a group that ignores its
    /// parents keeps its 0.8, which gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.8f, true, 0.8f)]
    [InlineData(0f, 1f, false, 0f)]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents(float outer, float inner, bool ignore, float drawn)
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel");
        panel.Add<CanvasGroup>().Alpha = outer;
        var box = ui.Rect("Box", panel);
        var group = box.Add<CanvasGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = ignore;
        box.Add<Image>().Color = new RgbaColor(1, 1, 1, 0.5f);
        var surface = Render(ui);

        var fill = surface.Fills.Where(f => f.Kind == "rect").ToArray();
        // At alpha zero the fill must be missing altogether, not recorded as a transparent one.
        if (drawn == 0) Assert.Empty(fill);
        else Assert.Equal(0.5f * drawn, Assert.Single(fill).Color.A, 4);
        // Resolve is compared apart from the drawing, so the zero case is also proved to come from
        // the group and not from a graphic that failed to draw.
        Assert.Equal(drawn, CanvasGroup.Resolve(box.GameObject).Alpha, 4);
    }

    [Fact]
    public void Groups_combine_interactable_and_blocking_flags()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("Panel");
        var outer = panel.Add<CanvasGroup>();
        // Middle carries no group, so the leaf only passes if the lookup walks on past ancestors
        // without one.
        var leaf = ui.Rect("Leaf", ui.Rect("Middle", panel));
        outer.Interactable = false;
        Assert.False(CanvasGroup.Resolve(leaf.GameObject).Interactable);
        Assert.True(CanvasGroup.Resolve(leaf.GameObject).BlocksRaycasts);
        outer.Interactable = true;
        outer.BlocksRaycasts = false;
        Assert.True(CanvasGroup.Resolve(leaf.GameObject).Interactable);
        Assert.False(CanvasGroup.Resolve(leaf.GameObject).BlocksRaycasts);
        // BlocksRaycasts is still false at this point, so the true result below can only come from
        // the disabled group being left out.
        outer.Enabled = false;
        Assert.True(CanvasGroup.Resolve(leaf.GameObject).BlocksRaycasts);
    }

    [Fact]
    public void A_frame_draws_world_first_then_canvases_by_sort_order_then_hierarchy()
    {
        using var ui = new UiFixture();
        var camera = new GameObject(ui.Context, "Camera").AddComponent<Camera>();
        // Half the view height is 10 units, so 1920 px cover 20 units, which is 96 px per unit.
        camera.OrthographicSize = 10;
        var sprite = new GameObject(ui.Context, "Ground").AddComponent<ShapeRenderer>();
        sprite.Size = new Vector2(2, 2);
        ui.Add<Image>("BaseFirst", size: new Vector2(10, 10));
        // Created before BaseSecond on purpose: only its sort order of 5 can put TopImage last.
        // The image keeps the default 100 × 100 size, which identifies it in the list of sizes.
        var top = Canvas.CreateScreen("Top", sortOrder: 5, ui.Context);
        RectTransform.Create("TopImage", top.Rect).Add<Image>();
        var world = Canvas.CreateWorld("Bar", new Vector2(100, 20), 100, null, ui.Context);
        RectTransform.Create("BarFill", world.Rect).Stretch().Add<Image>();
        ui.Add<Image>("BaseSecond", size: new Vector2(20, 20));

        var surface = Render(ui);

        // Ground 2 × 96 px; world canvas 1 × 0.2 units = 96 × 19.2 px; then BaseFirst, BaseSecond, TopImage.
        var sizes = surface.Fills.Select(f => $"{f.Rect.Width:0.#}x{f.Rect.Height:0.#}").ToArray();
        Assert.Equal(["192x192", "96x19.2", "10x10", "20x20", "100x100"], sizes);
    }

    [Fact]
    public void Canvases_of_one_sort_order_draw_in_hierarchy_order_whenever_they_were_enabled()
    {
        using var ui = new UiFixture();
        var first = Canvas.CreateScreen("First", 0, ui.Context);
        RectTransform.Create("A", first.Rect).Add<Image>().Rect.SizeDelta = new Vector2(11, 11);
        var second = Canvas.CreateScreen("Second", 0, ui.Context);
        RectTransform.Create("B", second.Rect).Add<Image>().Rect.SizeDelta = new Vector2(22, 22);
        // Switching the first canvas off and on makes it the one enabled last. An order kept by
        // time of enabling would then give 22 before 11.
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);

        var sizes = Render(ui).Fills.Select(f => f.Rect.Width).ToArray();

        Assert.Equal([11f, 22f], sizes);
    }

    [Fact]
    public void A_world_space_canvas_follows_its_target()
    {
        using var ui = new UiFixture();
        new GameObject(ui.Context, "Camera").AddComponent<Camera>().OrthographicSize = 5;
        var hero = new GameObject(ui.Context, "Hero");
        hero.Transform.Position = new Vector3(1, 2, 0);
        var bar = Canvas.CreateWorld("Hp", new Vector2(100, 20), 100, null, ui.Context);
        bar.FollowTarget = hero.Transform;
        bar.FollowOffset = new Vector3(0, 1, 0);

        // The position is read only after a layout, which is when the canvas catches up with its
        // target: (1, 2, 0) plus the offset (0, 1, 0) gives (1, 3, 0).
        ui.Layout();
        Assert.Equal(new Vector3(1, 3, 0), bar.Transform.Position);
        hero.Transform.Position = new Vector3(-2, 0, 0);
        ui.Layout();
        Assert.Equal(new Vector3(-2, 1, 0), bar.Transform.Position);
    }

    [Fact]
    public void A_mask_clips_its_children_and_rotation_wraps_a_turned_graphic()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("View", size: new Vector2(200, 100));
        view.Add<RectMask>();
        var item = ui.Rect("Item", view, size: new Vector2(50, 50));
        item.Add<Image>();
        // The turn is recorded as a rotate and unrotate pair around an unturned rectangle, so the
        // item still reports its plain 50 × 50 box at (515, 935), inside the clip of its parent.
        item.Transform.LocalRotation = 30;

        var calls = Render(ui).Calls;

        Assert.Equal(["clear", "clip 440 910 200 100", "rotate 30", "rect 515 935 50 50", "unrotate", "unclip"], calls);
    }

    [Fact]
    public void Text_draws_its_runs_at_the_laid_out_places_in_their_colours()
    {
        using var ui = new UiFixture();
        var text = ui.Add<UIText>("Label", size: new Vector2(200, 100));
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = RgbaColor.White;
        // Four characters before the tag, the space included, take 40 px at size 20, which is why
        // the red run starts at 510 + 40 = 550.
        text.Text = "hit <color=red>12</color>";

        var drawn = Render(ui).Texts;

        // "hit 12" is 60 wide: the line starts 70 in from the box's left (440) and 40 down from its top (910).
        Assert.Equal([("hit ", new Vector2(510, 950), 20f, RgbaColor.White), ("12", new Vector2(550, 950), 20f, new RgbaColor(1, 0, 0))], drawn);
    }

    [Fact]
    public void Fills_crop_and_sweep_and_a_kept_aspect_letterboxes_the_sprite()
    {
        using var ui = new UiFixture();
        var bar = ui.Add<Image>("Bar", size: new Vector2(200, 100));
        bar.FillMethod = FillMethod.Horizontal;
        // Origin 1 fills from the right: a quarter of 200 px is 50, so the clip starts at 640 - 50
        // = 590 while the rectangle itself keeps its full size.
        bar.FillOrigin = 1;
        bar.FillAmount = 0.25f;
        var sprite = new Dayfarer.Engine.World.Sprites.Sprite("wide", 40, 10, () => new byte[40 * 10 * 4]);
        var icon = ui.Add<Image>("Icon", position: new Vector2(0, 300), size: new Vector2(200, 100));
        icon.Sprite = sprite;
        icon.FillMethod = FillMethod.Vertical;
        icon.FillAmount = 0.5f;
        // The box spans y 610 to 710. The 4:1 sprite shrinks to 200 × 50 at 635 to 685, and the
        // fill is taken from that fitted area, so the half kept runs from 660 to 685.
        icon.PreserveAspect = true;
        var clock = ui.Add<Image>("Clock", position: new Vector2(0, -300), size: new Vector2(100, 100));
        clock.Shape = ImageShape.Circle;
        clock.FillMethod = FillMethod.Radial360;
        clock.FillAmount = 0.25f;
        var empty = ui.Add<Image>("Empty", position: new Vector2(300, 0));
        empty.FillMethod = FillMethod.Horizontal;
        // An empty fill must leave no call behind, not even a clip; the expected list therefore
        // ends with the clock.
        empty.FillAmount = 0;

        var calls = Render(ui).Calls;

        // The bar keeps its right quarter; the 4:1 sprite fits 200 × 50 and shows its lower half; the clock sweeps a quarter.
        Assert.Equal(["clear", "clip 590 910 50 100", "rect 440 910 200 100", "unclip", "sprite wide 440 660 200 25", "clip 490 1210 100 100", "sector 0 90", "unclip"], calls);
    }

    /// <summary>
    /// Runs the whole frame path for the fixture's context on a fresh surface, so a test sees the
    /// calls of one frame only. Surface measuring is off, and the text positions expected above
    /// rest on 10 px per character at size 20.
    /// </summary>
    private static RecordingSurface Render(UiFixture ui)
    {
        var surface = new RecordingSurface();
        new GameFrameRenderer(RgbaColor.Black) { MeasureWithSurface = false }.Render(ui.Context, surface);
        return surface;
    }
}
