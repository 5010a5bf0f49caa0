/*
 * Measures and places children in a row or column; the two sealed classes differ only in the main
 * axis they pass. In a rebuild, GetLayoutInputs reports the children's combined needs after their
 * own requests are gathered, then ApplyLayout divides the size the group actually got. Both read
 * children through ChildInputs, so measuring and placing follow the same rules. Along the main
 * axis children share the room; across it each is fitted by itself.
 */
namespace Dayfarer.Engine.UI.Layout;

/// <summary>Lines its children up along one axis with spacing; shares spare room by flexible size.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    protected LinearLayoutGroup(int mainAxis) => MainAxis = mainAxis;

    public float Spacing { get; set { field = value; Changed(); } }
    public bool ChildControlWidth { get; set { field = value; Changed(); } }
    public bool ChildControlHeight { get; set { field = value; Changed(); } }
    public bool ChildForceExpandWidth { get; set { field = value; Changed(); } }
    public bool ChildForceExpandHeight { get; set { field = value; Changed(); } }

    /// <summary>0 lays children out left to right, 1 top to bottom.</summary>
    public int MainAxis { get; }

    /// <summary>
    /// An uncontrolled child's current size feeds the group's own request, so a pass that later
    /// resizes something may have measured an old figure; the rebuilder then asks for a full pass
    /// next time.
    /// </summary>
    internal override bool ReadsChildSizes => !ChildControlWidth || !ChildControlHeight;

    public override LayoutInputs GetLayoutInputs(int axis)
    {
        var children = Children();
        float min = 0, preferred = 0, flexible = 0;
        var along = axis == MainAxis;
        foreach (var child in children)
        {
            var c = ChildInputs(child, axis);
            if (along)
            {
                min += c.Min;
                preferred += c.Preferred;
                flexible += c.Flexible;
            }
            else
            {
                min = MathF.Max(min, c.Min);
                preferred = MathF.Max(preferred, c.Preferred);
                flexible = MathF.Max(flexible, c.Flexible);
            }
        }
        if (along && children.Count > 1)
        {
            min += Spacing * (children.Count - 1);
            preferred += Spacing * (children.Count - 1);
        }
        var pad = PaddingAlong(axis);
        return new LayoutInputs(min + pad, preferred + pad, flexible);
    }

    public override void ApplyLayout(int axis)
    {
        var children = Children();
        if (children.Count == 0) return;
        if (axis == MainAxis) ApplyAlong(children, axis);
        else ApplyAcross(children, axis);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private LayoutInputs ChildInputs(RectTransform child, int axis)
    {
        LayoutInputs inputs;
        if (Controls(axis))
        {
            inputs = LayoutRebuilder.InputsOf(child, axis);
        }
        else
        {
            // An uncontrolled child is rigid: its current size is both minimum and preferred.
            // Force expand can still widen its slot.
            var size = child.Size.Get(axis);
            inputs = new LayoutInputs(size, size, 0);
        }
        return Expands(axis) ? inputs with { Flexible = MathF.Max(inputs.Flexible, 1) } : inputs;
    }

    private void ApplyAlong(List<RectTransform> children, int axis)
    {
        var available = InnerSize(axis);
        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        foreach (var child in children)
        {
            var c = ChildInputs(child, axis);
            totalMin += c.Min;
            totalPreferred += c.Preferred;
            totalFlexible += c.Flexible;
        }
        var spacing = Spacing * (children.Count - 1);
        var room = available - spacing;
        // Short of the preferred total, each child moves the same fraction from minimum to
        // preferred: minimums 100, preferred 300 and room 200 give 0.5. Equal totals would divide
        // by zero, so they take 1.
        var towardsPreferred = totalPreferred > totalMin ? Math.Clamp((room - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        // Room beyond the preferred total is split by flexible weight: room 400, preferred 300 and
        // total flexible 2 give 50 per unit.
        var perFlexible = room > totalPreferred && totalFlexible > 0 ? (room - totalPreferred) / totalFlexible : 0f;
        var used = spacing;
        foreach (var child in children)
        {
            var c = ChildInputs(child, axis);
            used += c.Min + ((c.Preferred - c.Min) * towardsPreferred) + (c.Flexible * perFlexible);
        }
        // Flexible shares use up the spare room, leaving nothing to align. Otherwise the children
        // shift together, and a negative remainder spreads the overflow by the same alignment.
        var pos = PaddingStart(axis) + (perFlexible > 0 ? 0 : (available - used) * AlignmentAlong(axis));
        foreach (var child in children)
        {
            var c = ChildInputs(child, axis);
            var slot = c.Min + ((c.Preferred - c.Min) * towardsPreferred) + (c.Flexible * perFlexible);
            if (Controls(axis))
            {
                SetChildAlongAxis(child, axis, pos, slot);
            }
            else
            {
                var own = child.Size.Get(axis);
                // Passing null keeps the child's size, which is aligned inside its slot.
                SetChildAlongAxis(child, axis, pos + ((slot - own) * AlignmentAlong(axis)), null);
            }
            pos += slot + Spacing;
        }
    }

    private void ApplyAcross(List<RectTransform> children, int axis)
    {
        var available = InnerSize(axis);
        foreach (var child in children)
        {
            var c = ChildInputs(child, axis);
            // Math.Clamp throws when its bounds cross; gathering keeps Preferred at or above Min,
            // and the flexible bound is never below Min. With 200 available, minimum 50 and
            // preferred 120, the child gets 120, or 200 if flexible.
            var size = Controls(axis)
                ? Math.Clamp(available, c.Min, c.Flexible > 0 ? MathF.Max(c.Min, available) : c.Preferred)
                : child.Size.Get(axis);
            var pos = PaddingStart(axis) + ((available - size) * AlignmentAlong(axis));
            SetChildAlongAxis(child, axis, pos, Controls(axis) ? size : null);
        }
    }
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup() : base(0) { }
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup() : base(1) { }
}
