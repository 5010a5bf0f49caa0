/*
 * Holds size overrides that LayoutRebuilder applies over what the element's other components ask
 * for, while IgnoreLayout drops the element from its parent group's children; setting a property,
 * enabling or disabling marks the element for the next pass.
 */
namespace Dayfarer.Engine.UI.Layout;

/// <summary>Overrides the sizes an element reports to its layout group; a negative value leaves one alone.</summary>
public sealed class LayoutElement : Objects.Component
{
    public bool IgnoreLayout { get; set { field = value; Changed(); } }
    public float MinWidth { get; set { field = value; Changed(); } } = -1;
    public float MinHeight { get; set { field = value; Changed(); } } = -1;
    public float PreferredWidth { get; set { field = value; Changed(); } } = -1;
    public float PreferredHeight { get; set { field = value; Changed(); } } = -1;
    public float FlexibleWidth { get; set { field = value; Changed(); } } = -1;
    public float FlexibleHeight { get; set { field = value; Changed(); } } = -1;

    protected internal override void OnEnable() => Changed();

    protected internal override void OnDisable() => Changed();

    private void Changed() => LayoutChange.Mark(this);

    /// <summary>
    /// Each value is chosen on its own, and zero counts as set: MinWidth 0 with PreferredWidth -1
    /// turns a found 40/90 into 0/90. Gather then raises Preferred to at least Min.
    /// </summary>
    internal LayoutInputs Override(LayoutInputs found, int axis)
    {
        var (min, preferred, flexible) = axis == 0 ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        return new LayoutInputs(
            min >= 0 ? min : found.Min,
            preferred >= 0 ? preferred : found.Preferred,
            flexible >= 0 ? flexible : found.Flexible);
    }
}
