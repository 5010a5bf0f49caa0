using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.UI.Drawing;

/// <summary>Brings every root canvas up to date: placement, following, layout and rectangle positions.</summary>
public static class CanvasUpdater
{
    /// <summary>The active root canvases in draw order: sort order, then world-space first, then hierarchy order.</summary>
    public static List<Canvas> RootCanvases(EngineContext context)
    {
        var list = new List<Canvas>();
        RootCanvases(context, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the root canvases in draw order.</summary>
    public static void RootCanvases(EngineContext context, List<Canvas> into)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var enabled = context.Service<World.EnabledComponents<Canvas>>().Items;
        var scenes = context.Scenes;
        for (var i = 0; i < enabled.Count; i++)
        {
            var canvas = enabled[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            // Insertion sort: a screen has only a few canvases.
            var at = into.Count;
            while (at > 0 && Compare(into[at - 1], canvas, scenes) > 0) at--;
            into.Insert(at, canvas);
        }
    }

    public static List<Canvas> UpdateAll(EngineContext context)
    {
        var canvases = new List<Canvas>();
        UpdateAll(context, canvases);
        return canvases;
    }

    /// <summary>Updates every root canvas, reusing <paramref name="buffer"/> for the list it leaves in draw order.</summary>
    public static void UpdateAll(EngineContext context, List<Canvas> buffer)
    {
        RootCanvases(context, buffer);
        foreach (var canvas in buffer) canvas.Place();
        context.Service<LayoutQueue>().Run(context, buffer);
    }

    /// <summary>Places one canvas and lays out its whole tree, changed or not.</summary>
    public static void Update(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Place();
        LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.Rect);
    }

    private static int Compare(Canvas a, Canvas b, Scenes.SceneManager scenes)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        if (bySort != 0) return bySort;
        var byMode = (b.RenderMode == CanvasRenderMode.WorldSpace).CompareTo(a.RenderMode == CanvasRenderMode.WorldSpace);
        return byMode != 0 ? byMode : HierarchyOrder.Compare(a.GameObject, b.GameObject, scenes);
    }
}
