/*
 * Checks the order in which labels reach a draw surface and that repeating an unchanged frame
 * costs no managed memory. The test builds labels in a booted host and renders them into a
 * recording surface to read the call order. It then renders the same tree into a surface whose
 * methods do nothing, so the byte counter measures the renderer and not the recorder.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Tests.Support;
using Dayfarer.Engine.Tests.UI;

namespace Dayfarer.Engine.Tests.Rendering;

public class DrawableRendererTests
{
    [Fact]
    public void Drawables_draw_by_sort_order_then_scene_order_and_a_steady_frame_allocates_nothing()
    {
        var (host, _) = TestHosts.Create();
        using var _h = host.Boot();
        var parent = new GameObject("p");
        // Created out of sort order on purpose, with two labels sharing order 0, so that the tie
        // can only be settled by scene order.
        Label(parent, "late", 5);
        Label(parent, "first-of-zero", 0);
        Label(parent, "second-of-zero", 0);
        Label(parent, "early", -3);
        Label(parent, "hidden", 1).Alpha = 0;
        var renderer = new DrawableRenderer(RgbaColor.Black);
        var surface = new RecordingSurface();
        renderer.Render(host.Context, surface);
        Assert.Equal(["clear", "text early", "text first-of-zero", "text second-of-zero", "text late"], surface.Calls);

        var quiet = new NullSurface();
        // One render before the counter is read keeps first-use costs, such as JIT work or growing
        // buffers, out of the measured ten frames.
        renderer.Render(host.Context, quiet);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) renderer.Render(host.Context, quiet);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static LabelDrawable Label(GameObject parent, string text, int order)
    {
        var label = new GameObject(text, parent.Transform).AddComponent<LabelDrawable>();
        label.Text = text;
        label.SortOrder = order;
        return label;
    }

    private sealed class NullSurface : IDrawSurface
    {
        public System.Numerics.Vector2 CanvasSize => new(1080, 1920);

        public void Clear(RgbaColor color) { }

        public void FillRect(System.Drawing.RectangleF rect, RgbaColor color) { }

        public void FillRoundedRect(System.Drawing.RectangleF rect, float radius, RgbaColor color) { }

        public void FillCircle(System.Numerics.Vector2 centre, float radius, RgbaColor color) { }

        public void DrawText(string text, System.Numerics.Vector2 topLeft, float size, RgbaColor color) { }

        public System.Numerics.Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
    }
}
