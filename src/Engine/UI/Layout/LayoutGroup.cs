using System.Numerics;

namespace Dayfarer.Engine.UI.Layout;

/// <summary>Places the active children of its element inside its padding; see the horizontal, vertical and grid groups.</summary>
public abstract class LayoutGroup : Objects.Component, ILayoutSource, ILayoutController
{
    private readonly List<RectTransform> _children = [];
    private RectTransform? _rect;

    public Padding Padding { get; set { field = value; Changed(); } }
    public TextAnchor ChildAlignment { get; set { field = value; Changed(); } } = TextAnchor.UpperLeft;

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True when the sizes this group asks for depend on its children's own sizes, not only on what they ask for.</summary>
    internal virtual bool ReadsChildSizes => false;

    public abstract LayoutInputs GetLayoutInputs(int axis);

    public abstract void ApplyLayout(int axis);

    /// <summary>The children that take part, in sibling order; reused between calls.</summary>
    protected List<RectTransform> Children()
    {
        _children.Clear();
        for (var childIndex = 0; childIndex < Transform.Children.Count; childIndex++)
        {
            var child = Transform.Children[childIndex];
            if (child.GameObject.GetComponent<RectTransform>() is { } r && LayoutRebuilder.TakesPart(r)) _children.Add(r);
        }
        return _children;
    }

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    /// <summary>0 at the start of the axis (left, top), 1 at its end.</summary>
    protected float AlignmentAlong(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.VerticalFromTop();

    /// <summary>Puts a child at <paramref name="pos"/> from the left (axis 0) or top (axis 1), optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        var length = size ?? child.Size.Get(axis);
        if (axis == 0)
        {
            child.AnchorMin = child.AnchorMin with { X = 0 };
            child.AnchorMax = child.AnchorMax with { X = 0 };
            if (size is { } w) child.SizeDelta = child.SizeDelta with { X = w };
            child.AnchoredPosition = child.AnchoredPosition with { X = pos + (length * child.Pivot.X) };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1 };
            child.AnchorMax = child.AnchorMax with { Y = 1 };
            if (size is { } h) child.SizeDelta = child.SizeDelta with { Y = h };
            child.AnchoredPosition = child.AnchoredPosition with { Y = -pos - (length * (1f - child.Pivot.Y)) };
        }
    }

    protected internal override void OnEnable()
    {
        Context.Service<World.EnabledComponents<LayoutGroup>>().Add(this);
        Changed();
    }

    protected internal override void OnDisable()
    {
        Context.Service<World.EnabledComponents<LayoutGroup>>().Remove(this);
        Changed();
    }

    /// <summary>A setting changed: the element is laid out again at the next pass.</summary>
    protected void Changed() => LayoutChange.Mark(this);

    protected float InnerSize(int axis) => Rect.Size.Get(axis) - PaddingAlong(axis);
}
