using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>Draws every active world renderer through the main camera, by sorting layer and order, ties in the order they were enabled.</summary>
public sealed class WorldPass
{
    private readonly List<(WorldRenderer Renderer, int Index)> _frame = [];
    private WorldDrawContext? _drawContext;

    public void Draw(EngineContext context, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Camera.Main(context) is not { } camera) return;
        _frame.Clear();
        var enabled = context.Service<EnabledComponents<WorldRenderer>>().Items;
        for (var i = 0; i < enabled.Count; i++)
        {
            if (enabled[i].IsActiveAndEnabled) _frame.Add((enabled[i], i));
        }
        _frame.Sort(static (a, b) =>
        {
            var c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
            if (c != 0) return c;
            c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        // Kept while the surface and camera stay the same, so a steady frame allocates nothing.
        if (_drawContext is null || !ReferenceEquals(_drawContext.Surface, surface) || !ReferenceEquals(_drawContext.Camera, camera))
            _drawContext = new WorldDrawContext(surface, camera);
        var drawContext = _drawContext;
        foreach (var (renderer, _) in _frame)
        {
            try { renderer.Draw(drawContext); }
            catch (Exception e) { context.Log.Error($"{renderer.GetType().Name} failed to draw '{renderer.GameObject.Name}': {e.Message}"); }
        }
    }
}
