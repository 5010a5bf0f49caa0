using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>
/// Lays out every canvas once a frame after the updates, routines and tweens and before late
/// update, so game code sees current rectangles with or without a window. The renderer lays out
/// once more before drawing, for changes made in late update.
/// </summary>
public sealed class CanvasLayoutSystem : IFrameSystem
{
    public const int RunOrder = 1000;

    private readonly List<Canvas> _canvases = [];
    private EngineContext? _context;

    public int Order => RunOrder;

    /// <summary>Adds the system to a context once.</summary>
    public static void EnsureInstalled(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var system = context.Service<CanvasLayoutSystem>();
        if (system._context is not null) return;
        system._context = context;
        context.AddSystem(system);
    }

    public void Tick(GameTime time)
    {
        if (_context is not null) CanvasUpdater.UpdateAll(_context, _canvases);
    }
}
