using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Drawing;

namespace Dayfarer.Bench;

/// <summary>
/// A frame updated and drawn to a surface that takes the draw calls without a window; the calls are
/// returned so the work cannot be skipped.
/// </summary>
internal sealed class CountedFrame
{
    private readonly GameFrameRenderer _renderer = new(RgbaColor.Black) { MeasureWithSurface = false };
    private readonly CountingDrawSurface _surface = new();

    /// <summary>Draws without stepping, as a warm-up does.</summary>
    public int Draw(EngineContext context)
    {
        _surface.Calls = 0;
        _renderer.Render(context, _surface);
        return _surface.Calls;
    }

    public int StepAndDraw(HeadlessHost host)
    {
        host.Step();
        return Draw(host.Context);
    }
}
