using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>
/// One frame, back to front: the background, the world through the main camera, the plain
/// drawables (by their sort order), then every root canvas (by sort order, world-space ones first
/// among equals, then hierarchy order), each after its layout is brought up to date.
/// </summary>
public sealed class GameFrameRenderer(RgbaColor background) : IFrameRenderer
{
    private readonly WorldPass _world = new();
    private readonly DrawableRenderer _drawables = new(background);
    private readonly List<Canvas> _canvases = [];

    /// <summary>Measure texts with the surface's real font (the window) instead of the context's metrics.</summary>
    public bool MeasureWithSurface { get; init; } = true;

    public void Render(EngineContext context, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(surface);
        if (MeasureWithSurface) context.Service<UiSettings>().FontMetrics = surface;
        surface.Clear(background);
        _world.Draw(context, surface);
        _drawables.DrawDrawables(context, surface);
        CanvasUpdater.UpdateAll(context, _canvases);
        var camera = Camera.Main(context);
        foreach (var canvas in _canvases) CanvasPainter.Paint(canvas, surface, camera);
    }
}
