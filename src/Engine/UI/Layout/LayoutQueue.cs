using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.UI.Layout;

/// <summary>
/// The elements of one context marked for layout since the last pass
/// (<c>context.Service&lt;LayoutQueue&gt;()</c>). A pass lays out, for each, the subtree its change
/// can reach: up through the layout groups that size it, down through everything it holds; the
/// parts of the screen that did not change are not visited.
/// </summary>
public sealed class LayoutQueue
{
    private const int PurgeAt = 4096;

    private List<RectTransform> _queued = [];
    private List<RectTransform> _taking = [];
    private readonly List<(RectTransform Root, int Depth)> _roots = [];
    private IFontMetrics? _metricsSeen;

    internal void Add(RectTransform rect)
    {
        // Without a canvas nothing runs the queue; destroyed elements must not pile up in it.
        if (_queued.Count >= PurgeAt && _queued.Count % PurgeAt == 0) _queued.RemoveAll(static r => r.IsDestroyed);
        _queued.Add(rect);
    }

    /// <summary>Lays out what changed under the given root canvases (active, in draw order).</summary>
    public void Run(Hosting.EngineContext context, List<Canvas> canvases)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(canvases);
        var pass = LayoutRebuilder.NextPass();
        MarkMovedChildren(context);
        // What this round marks (a pass that must settle next frame) waits for the next round.
        (_queued, _taking) = (_taking, _queued);
        foreach (var rect in _taking) rect.QueuedForLayout = false;
        var metrics = context.Service<UiSettings>().FontMetrics;
        if (!ReferenceEquals(metrics, _metricsSeen))
        {
            // Every text measures differently with another font.
            _metricsSeen = metrics;
            foreach (var canvas in canvases) Lay(canvas.Rect, full: true);
        }
        _roots.Clear();
        foreach (var rect in _taking)
        {
            if (rect.IsDestroyed || !rect.GameObject.ActiveInHierarchy) continue;
            var root = RootOf(rect);
            if (!UnderShownCanvas(root)) continue;
            _roots.Add((root, Depth(root)));
        }
        _taking.Clear();
        // Outermost first, so a subtree inside one already laid out this round is not done twice.
        _roots.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var (root, _) in _roots)
        {
            if (root.LaidOutPass == pass) continue;
            var full = root.FullLayoutNext;
            root.FullLayoutNext = false;
            Lay(root, full);
        }
    }

    private static void Lay(RectTransform root, bool full)
    {
        if (!LayoutRebuilder.Rebuild(root, full)) return;
        root.FullLayoutNext = true;
        root.MarkLayoutDirty();
    }

    // A layout group puts its children back where it places them, even after a tween moved one.
    private static void MarkMovedChildren(Hosting.EngineContext context)
    {
        var groups = context.Service<EnabledComponents<LayoutGroup>>().Items;
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!group.IsActiveAndEnabled) continue;
            var children = group.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GameObject.GetComponent<RectTransform>() is { MovedFromOutside: true } child && LayoutRebuilder.TakesPart(child))
                {
                    group.Rect.MarkLayoutDirty();
                    break;
                }
            }
        }
    }

    // A change reaches up through every parent whose layout group sizes and places its children
    // (what they ask for is what the group asks for), and stops at a root canvas, laid out on its own.
    private static RectTransform RootOf(RectTransform rect)
    {
        var root = rect;
        while (root.GetComponent<Canvas>() is not { IsRootCanvas: true }
            && root.ParentRect is { } parent
            && parent.GameObject.ActiveInHierarchy
            && parent.GetComponent<LayoutGroup>() is { Enabled: true })
        {
            root = parent;
        }
        return root;
    }

    // Layout runs for the trees of active root canvases only, as the full pass did.
    private static bool UnderShownCanvas(RectTransform rect)
    {
        Canvas? top = null;
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) top = canvas;
        }
        return top is { IsActiveAndEnabled: true };
    }

    private static int Depth(RectTransform rect)
    {
        var depth = 0;
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }
}
