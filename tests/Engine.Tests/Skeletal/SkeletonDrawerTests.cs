/*
 * Checks how a posed skeleton becomes coloured triangles, from attachment meshes and polygon
 * triangulation to placement on the canvas or through a world camera. Most tests build a one-box
 * skeleton, draw it into a surface that keeps the triangles it receives, and compare corners and
 * colours with values worked out by hand. Others read a mesh, the triangulator's indices or a
 * bone's rotation directly. The recorded lists grow with each draw, so a test that draws twice
 * must clear them or use a new surface.
 */
using System.Drawing;
using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.Tests.Skeletal;

public sealed class SkeletonDrawerTests
{
    /// <summary>Keeps the triangles it is given.</summary>
    private sealed class RecordingSurface : IDrawSurface
    {
        public List<Vector2> Vertices { get; } = [];
        public List<RgbaColor> Colors { get; } = [];
        public int Calls { get; private set; }
        public Vector2 CanvasSize => new(1080, 1920);
        public void Clear(RgbaColor color) { }
        public void FillRect(RectangleF rect, RgbaColor color) { }
        public void FillRoundedRect(RectangleF rect, float radius, RgbaColor color) { }
        public void FillCircle(Vector2 centre, float radius, RgbaColor color) { }
        public void DrawText(string text, Vector2 topLeft, float size, RgbaColor color) { }
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);

        public void FillTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<RgbaColor> colors)
        {
            // Calls is counted apart from the vertices so that tests can tell one batch from
            // several, and no call from an empty one. The spans are copied because a span cannot
            // be kept in a field of a class.
            Calls++;
            Vertices.AddRange(vertices.ToArray());
            Colors.AddRange(colors.ToArray());
        }
    }

    private static SkeletonData Square()
    {
        var data = new SkeletonData("square");
        data.AddBone("root");
        var arm = data.AddBone("arm", "root");
        // The box is centred on this bone and is 20 by 10, so it covers x 90 to 110 and y -5 to 5
        // in skeleton units.
        arm.X = 100;
        var slot = data.AddSlot("box", "arm");
        slot.AttachmentName = "box";
        // The slot finds its attachment in the default skin by slot index and name, so both must
        // match. A corner radius of 0 keeps the box to four corners.
        data.DefaultSkin.SetAttachment(slot.Index, "box", new RoundedRectAttachment("box", 20, 10, 0) { Color = new RgbaColor(1, 0, 0) });
        return data;
    }

    [Fact]
    public void A_skeleton_lands_on_the_canvas_y_down_scaled_and_mirrored_in_one_triangle_list()
    {
        var skeleton = new Skeleton(Square());
        var surface = new RecordingSurface();
        new SkeletonDrawer().Draw(surface, skeleton, SkeletonDrawer.Placement(new Vector2(500, 1000), 2f));
        Assert.Equal(1, surface.Calls);
        // Two triangles of three vertices each: corners are repeated in the list, not shared
        // through indices.
        Assert.Equal(6, surface.Vertices.Count);
        Assert.Equal(680f, surface.Vertices.Min(v => v.X), 3); // origin 500 + 2 px × (100 - 10) units
        Assert.Equal(720f, surface.Vertices.Max(v => v.X), 3);
        Assert.Equal(990f, surface.Vertices.Min(v => v.Y), 3); // y up becomes y down: +5 units is 10 px above
        Assert.Equal(1010f, surface.Vertices.Max(v => v.Y), 3);

        skeleton.ScaleX = -1;
        // The new scale has to be worked into the bones' world transforms before drawing.
        skeleton.UpdateWorldTransform();
        surface.Vertices.Clear();
        new SkeletonDrawer().Draw(surface, skeleton, SkeletonDrawer.Placement(new Vector2(500, 1000), 2f));
        // Mirrored about the origin at x 500, the box runs from 500 - 2 × 110 = 280 to 500 - 2 ×
        // 90 = 320.
        Assert.Equal(280f, surface.Vertices.Min(v => v.X), 3);
        Assert.Equal(320f, surface.Vertices.Max(v => v.X), 3);
    }

    [Fact]
    public void In_the_world_a_skeleton_is_drawn_through_the_camera_with_the_renderer_tint_and_fade_and_not_on_the_canvas()
    {
        var (host, _) = Support.TestHosts.Create();
        using var _h = host.Boot();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f; // 100 px per world unit
        var go = new GameObject("body");
        go.Transform.LocalPosition = new Vector3(2, 1, 0);
        var animation = go.AddComponent<SkeletonAnimation>().Initialize(Square());
        var renderer = go.AddComponent<SkeletonRenderer>();
        renderer.Tint = new RgbaColor(1, 1, 1, 0.5f);
        renderer.Properties.SetFloat(MaterialProperties.DissolveFade, 0.5f);
        animation.ApplyPose();
        Assert.False(animation.DrawsOnCanvas);

        var surface = new RecordingSurface();
        animation.Draw(surface);
        // While the renderer is enabled, the component's own canvas draw gives out nothing and the
        // world pass does the drawing, so the skeleton is not drawn twice.
        Assert.Equal(0, surface.Calls);
        new WorldPass().Draw(host.Context, surface);
        // The arm bone sits 100 units = 1 world unit right of the origin at (2, 1): x 3 → 540 + 300 px.
        Assert.Equal(840f, surface.Vertices.Average(v => v.X), 2);
        // The canvas centre is at y 960, and one world unit up is 100 px towards the top.
        Assert.Equal(960f - 100f, surface.Vertices.Average(v => v.Y), 2);
        // The tint's alpha of 0.5 times the fade of 0.5 gives 0.25.
        Assert.All(surface.Colors, c => Assert.Equal(0.25f, c.A, 3));

        // Without an enabled renderer the skeleton goes back to being drawn on the canvas.
        renderer.Enabled = false;
        Assert.True(animation.DrawsOnCanvas);
    }

    [Fact]
    public void Slot_tint_skeleton_tint_and_alpha_multiply_and_hidden_slots_draw_nothing()
    {
        var skeleton = new Skeleton(Square());
        skeleton.Slots[0].Color = new RgbaColor(1, 1, 1, 0.5f);
        skeleton.Color = new RgbaColor(0.5f, 1, 1);
        var surface = new RecordingSurface();
        new SkeletonDrawer().Draw(surface, skeleton, Matrix3x2.Identity, alpha: 0.5f);
        // Each channel is a product: red is 1 × 1 × 0.5, green and blue stay 0 from the box's own
        // colour, and alpha is 0.5 from the slot times 0.5 from the call.
        Assert.All(surface.Colors, c => Assert.Equal(new RgbaColor(0.5f, 0, 0, 0.25f), c));

        skeleton.SetAttachment(0, null);
        var empty = new RecordingSurface();
        new SkeletonDrawer().Draw(empty, skeleton, Matrix3x2.Identity);
        Assert.Equal(0, empty.Calls);
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 4, 0, 4, 4, 0, 4 }, 16f)] // square
    [InlineData(new float[] { 0, 0, 6, 0, 6, 6, 3, 2, 0, 6 }, 24f)] // concave notch
    [InlineData(new float[] { 0, 4, 4, 4, 4, 0, 0, 0 }, 16f)] // clockwise
    public void Polygons_triangulate_to_their_area_in_either_winding(float[] xy, float area)
    {
        var points = Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[i * 2], xy[(i * 2) + 1])).ToList();
        var indices = Triangulator.Triangulate(points);
        // A simple polygon of n points splits into n - 2 triangles: 6 indices for the squares and
        // 9 for the notched shape.
        Assert.Equal((points.Count - 2) * 3, indices.Length);
        var sum = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Vector2 a = points[indices[i]], b = points[indices[i + 1]], c = points[indices[i + 2]];
            // Taking the absolute value of each triangle's area makes winding irrelevant and stops
            // errors from cancelling out. A triangle laid across the notch would push the sum
            // above 24, which is the 36 of the full square less the 12 cut out.
            sum += Math.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }
        Assert.Equal(area, sum, 3);
    }

    [Fact]
    public void Outlined_and_gradient_shapes_put_the_outline_behind_and_shade_top_to_bottom()
    {
        var box = new RoundedRectAttachment("b", 10, 10, 0)
        {
            Color = RgbaColor.White,
            GradientColor = RgbaColor.Black,
            OutlineColor = new RgbaColor(0, 0, 1),
            OutlineWidth = 2,
        };
        var mesh = box.Mesh;
        // Triangles are painted in index order, so an outline that comes first ends up behind the
        // fill.
        Assert.Equal(new RgbaColor(0, 0, 1), mesh.Colors[mesh.Indices[0]]);
        // Drops the pure blue outline vertices: white passes because its red is above 0, and black
        // because its blue is below 1.
        var fill = mesh.Vertices.Select((v, i) => (v, c: mesh.Colors[i])).Where(x => x.c.B < 1 || x.c.R > 0).ToList();
        Assert.Equal(RgbaColor.White, fill.First(x => x.v.Y == 5).c);
        Assert.Equal(RgbaColor.Black, fill.First(x => x.v.Y == -5).c);
        // Half the width is 5, and the outline adds its 2 outside that edge.
        Assert.Equal(7f, mesh.Vertices.Max(v => v.X), 3);
    }

    [Fact]
    public void Surfaces_that_only_take_triangles_get_every_other_shape_as_triangles()
    {
        // The recording class defines none of the four shape methods called here, so each shape
        // must arrive through its FillTriangles, as one call.
        IDrawSurface surface = new RecordingSurface();
        surface.FillEllipse(new Vector2(0, 0), 5, 3, RgbaColor.White);
        surface.FillCapsule(new Vector2(0, 0), new Vector2(10, 0), 2, RgbaColor.White);
        surface.DrawLine(new Vector2(0, 0), new Vector2(10, 0), 2, RgbaColor.White);
        surface.FillGradientRect(new RectangleF(0, 0, 10, 10), RgbaColor.White, RgbaColor.Black);
        var recorded = (RecordingSurface)surface;
        Assert.Equal(4, recorded.Calls);
        Assert.Equal(0, recorded.Vertices.Count % 3);
        // The capsule's tip is at 10 + 2 = 12, while the ellipse ends at x 5 and the rectangle at
        // 10.
        Assert.InRange(recorded.Vertices.Where(v => v.Y == 0 && v.X > 11).Count(), 1, 100); // the capsule's round end
    }

    [Fact]
    public void A_mix_fades_the_new_entry_in_over_its_mix_duration()
    {
        var data = SkeletonFixture.Create();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data) { DefaultMix = 0.2f };
        state.SetAnimation(0, "idle", true); // arm at 0°
        state.Update(0.05f);
        state.SetAnimation(0, "pose", true); // arm at 40°
        // Half of the 0.2 s mix has passed, so the arm is halfway from 0° to 40°.
        state.Update(0.1f);
        // Update only moves time on; the bones change when the state is applied to the skeleton.
        state.Apply(skeleton);
        Assert.Equal(20f, skeleton.FindBone("arm")!.Rotation, 2);
        // At 0.3 s the mix is over, and the new pose must hold at its full 40° without
        // overshooting.
        state.Update(0.2f);
        state.Apply(skeleton);
        Assert.Equal(40f, skeleton.FindBone("arm")!.Rotation, 2);
    }
}
