/*
 * Resizes its own rectangle, one axis at a time, to the minimum or preferred size that
 * LayoutRebuilder reports for it. Changing a mode, or turning the component on or off, marks the
 * layout as changed.
 */
namespace Dayfarer.Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own element to what its content asks for (a layout group's children, a text).</summary>
public sealed class ContentSizeFitter : Objects.Component, ISelfLayoutController
{
    public FitMode HorizontalFit { get; set { field = value; LayoutChange.Mark(this); } }
    public FitMode VerticalFit { get; set { field = value; LayoutChange.Mark(this); } }

    protected internal override void OnEnable() => LayoutChange.Mark(this);

    protected internal override void OnDisable() => LayoutChange.Mark(this);

    public void ApplyLayout(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        // Leaves the axis untouched, so its size can still be set by hand or by a parent.
        if (mode == FitMode.Unconstrained) return;
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        var inputs = LayoutRebuilder.InputsOf(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? inputs.Min : inputs.Preferred);
    }
}
