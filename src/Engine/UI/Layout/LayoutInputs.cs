namespace Dayfarer.Engine.UI.Layout;

/// <summary>What an element asks of a layout along one axis: at least, ideally, and its share of spare room.</summary>
public record struct LayoutInputs(float Min, float Preferred, float Flexible)
{
    public static LayoutInputs Max(LayoutInputs a, LayoutInputs b) =>
        new(MathF.Max(a.Min, b.Min), MathF.Max(a.Preferred, b.Preferred), MathF.Max(a.Flexible, b.Flexible));
}
