namespace Dayfarer.Engine.UI.Layout;

/// <summary>A component that knows how big its element wants to be (text, image, layout group).</summary>
public interface ILayoutSource
{
    /// <summary>Axis 0 is horizontal, 1 vertical; the vertical question is asked after widths are set.</summary>
    LayoutInputs GetLayoutInputs(int axis);
}

/// <summary>A component that sizes or places rectangles when the layout is rebuilt.</summary>
public interface ILayoutController
{
    /// <summary>Runs before the element's children are laid out along <paramref name="axis"/>.</summary>
    void ApplyLayout(int axis);
}

/// <summary>A controller that sizes its own element; runs before the element's other controllers.</summary>
public interface ISelfLayoutController : ILayoutController
{
}
