using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>Brings every root canvas up to date: placement, following, layout and rectangle positions.</summary>
public static class CanvasUpdater
{
    /// <summary>The active root canvases in draw order: sort order, then world-space first, then hierarchy order.</summary>
    public static List<Canvas> RootCanvases(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var found = context.Objects.FindAllActive<Canvas>();
        var roots = new List<(Canvas Canvas, int Index)>(found.Count);
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].Enabled && found[i].IsRootCanvas) roots.Add((found[i], i));
        }
        roots.Sort(static (a, b) =>
        {
            var bySort = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
            if (bySort != 0) return bySort;
            var byMode = (b.Canvas.RenderMode == CanvasRenderMode.WorldSpace).CompareTo(a.Canvas.RenderMode == CanvasRenderMode.WorldSpace);
            return byMode != 0 ? byMode : a.Index.CompareTo(b.Index);
        });
        return roots.ConvertAll(r => r.Canvas);
    }

    public static List<Canvas> UpdateAll(EngineContext context)
    {
        var canvases = RootCanvases(context);
        foreach (var canvas in canvases) Update(canvas);
        return canvases;
    }

    public static void Update(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Place();
        LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.Rect);
    }
}
