using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.World.Rendering;

/// <summary>Draws every active world renderer through the main camera, by sorting layer and order.</summary>
public sealed class WorldPass
{
    private readonly List<(WorldRenderer Renderer, int Index)> _frame = [];

    public void Draw(EngineContext context, IDrawSurface surface)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Camera.Main(context) is not { } camera) return;
        _frame.Clear();
        var index = 0;
        foreach (var r in context.Objects.FindAllActive<WorldRenderer>())
        {
            if (r.Enabled) _frame.Add((r, index++));
        }
        _frame.Sort(static (a, b) =>
        {
            var c = a.Renderer.SortingLayer.CompareTo(b.Renderer.SortingLayer);
            if (c != 0) return c;
            c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        var drawContext = new WorldDrawContext(surface, camera);
        foreach (var (renderer, _) in _frame)
        {
            try { renderer.Draw(drawContext); }
            catch (Exception e) { context.Log.Error($"{renderer.GetType().Name} failed to draw '{renderer.GameObject.Name}': {e.Message}"); }
        }
    }
}
