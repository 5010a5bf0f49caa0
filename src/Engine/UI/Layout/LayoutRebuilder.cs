using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.UI.Layout;

/// <summary>
/// Recomputes a layout tree: for the horizontal axis and then the vertical one (heights of wrapped
/// text depend on widths), sizes are gathered from the leaves up, then controllers size and place
/// from the root down. A pass that is not forced gathers again only the elements marked dirty, those
/// above them and those whose size changed; the others keep the sizes they asked for last time.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    private static bool _rebuilding;

    [ThreadStatic]
    private static bool _sizeChanged;

    [ThreadStatic]
    private static bool _readsChildSizes;

    [ThreadStatic]
    private static int _pass;

    /// <summary>True while a pass runs: the rectangles it writes are its own doing, not new changes.</summary>
    internal static bool IsRebuilding => _rebuilding;

    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root, full: true);
    }

    /// <summary>The sizes an element asks for along an axis, as computed by the last gather.</summary>
    public static LayoutInputs InputsOf(RectTransform rect, int axis) => axis == 0 ? rect.LayoutX : rect.LayoutY;

    /// <summary>True when the element takes part in its parent's layout.</summary>
    public static bool TakesPart(RectTransform rect) =>
        rect.GameObject.ActiveInHierarchy && rect.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    /// <summary>A number for the next round of passes, so the queue can tell which elements a round already reached.</summary>
    internal static int NextPass() => ++_pass;

    internal static void NoteSizeChanged() => _sizeChanged = true;

    /// <summary>
    /// Lays out <paramref name="root"/>'s tree; without <paramref name="full"/> only what changed is
    /// gathered again. True when the pass resized something that a group reading its children's own
    /// sizes saw before the change: the next pass must then run in full, as a pass every frame would.
    /// </summary>
    internal static bool Rebuild(RectTransform root, bool full)
    {
        if (root.IsDestroyed) return false;
        var outer = _rebuilding;
        _rebuilding = true;
        _sizeChanged = false;
        _readsChildSizes = false;
        try
        {
            root.SyncUpwards();
            for (var axis = 0; axis < 2; axis++)
            {
                Gather(root, axis, full);
                Apply(root, axis, full);
            }
            SyncDown(root, _pass, full, parentResized: true);
            return _sizeChanged && _readsChildSizes;
        }
        finally
        {
            _rebuilding = outer;
        }
    }

    // Below an element that kept its size and did not change, nothing moved: the pass stops there.
    private static void SyncDown(RectTransform rect, int pass, bool full, bool parentResized)
    {
        if (!full && !parentResized && !Touched(rect, pass)) return;
        var resized = rect.Size != rect.LaidOutSize;
        rect.Sync();
        rect.LayoutDirty = rect.ChildLayoutDirty = false;
        rect.LaidOutSize = rect.Size;
        rect.LaidOutPass = pass;
        if (!_readsChildSizes && rect.GetComponent<LayoutGroup>() is { Enabled: true } group && group.ReadsChildSizes) _readsChildSizes = true;
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<RectTransform>() is { } r) SyncDown(r, pass, full, resized);
        }
    }

    // Marked, gathered again this pass or resized since the last one: its layout must run again.
    private static bool Touched(RectTransform rect, int pass) =>
        rect.LayoutDirty || rect.ChildLayoutDirty || rect.GatheredPass == pass || rect.Size != rect.LaidOutSize;

    // An element that did not change, has nothing changed below it and kept its size asks for what
    // it asked for last time: its texts would be measured with the same width.
    private static bool Unchanged(RectTransform rect) =>
        !rect.LayoutDirty && !rect.ChildLayoutDirty && rect.Size == rect.LaidOutSize;

    private static void Gather(RectTransform rect, int axis, bool full)
    {
        if (!full && Unchanged(rect)) return;
        rect.GatheredPass = _pass;
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<RectTransform>() is { } r) Gather(r, axis, full);
        }
        var inputs = default(LayoutInputs);
        LayoutElement? element = null;
        // Enabled rather than awake: a layout rebuilt while its scene is still loading counts too.
        for (var cIndex = 0; cIndex < rect.GameObject.Components.Count; cIndex++)
        {
            var c = rect.GameObject.Components[cIndex];
            if (!c.Enabled) continue;
            if (c is ILayoutSource source) inputs = LayoutInputs.Max(inputs, source.GetLayoutInputs(axis));
            else if (c is LayoutElement e) element = e;
        }
        if (element is not null) inputs = element.Override(inputs, axis);
        inputs = inputs with { Preferred = MathF.Max(inputs.Min, inputs.Preferred) };
        if (axis == 0) rect.LayoutX = inputs;
        else rect.LayoutY = inputs;
    }

    private static void Apply(RectTransform rect, int axis, bool full)
    {
        // A fitter sizes the element before its group places children inside that size.
        for (var cIndex = 0; cIndex < rect.GameObject.Components.Count; cIndex++)
        {
            var c = rect.GameObject.Components[cIndex];
            if (c is ISelfLayoutController self && c.Enabled) self.ApplyLayout(axis);
        }
        for (var cIndex = 0; cIndex < rect.GameObject.Components.Count; cIndex++)
        {
            var c = rect.GameObject.Components[cIndex];
            if (c is ILayoutController controller and not ISelfLayoutController && c.Enabled) controller.ApplyLayout(axis);
        }
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<RectTransform>() is { } r && (full || Touched(r, _pass))) Apply(r, axis, full);
        }
    }
}
