using Dayfarer.Engine.Objects;

namespace Dayfarer.Engine.UI.Layout;

/// <summary>
/// Recomputes a layout tree at once: for the horizontal axis and then the vertical one (heights of
/// wrapped text depend on widths), sizes are gathered from the leaves up, then controllers size
/// and place from the root down.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.IsDestroyed) return;
        root.SyncUpwards();
        for (var axis = 0; axis < 2; axis++)
        {
            Gather(root, axis);
            Apply(root, axis);
        }
        SyncDown(root);
    }

    /// <summary>The sizes an element asks for along an axis, as computed by the last gather.</summary>
    public static LayoutInputs InputsOf(RectTransform rect, int axis) => axis == 0 ? rect.LayoutX : rect.LayoutY;

    /// <summary>True when the element takes part in its parent's layout.</summary>
    public static bool TakesPart(RectTransform rect) =>
        rect.GameObject.ActiveInHierarchy && rect.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true };

    internal static void SyncDown(RectTransform rect)
    {
        rect.Sync();
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<RectTransform>() is { } r) SyncDown(r);
        }
    }

    private static void Gather(RectTransform rect, int axis)
    {
        for (var childIndex = 0; childIndex < rect.Transform.Children.Count; childIndex++)
        {
            var child = rect.Transform.Children[childIndex];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<RectTransform>() is { } r) Gather(r, axis);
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

    private static void Apply(RectTransform rect, int axis)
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
            if (child.GameObject.GetComponent<RectTransform>() is { } r) Apply(r, axis);
        }
    }
}
