namespace Dayfarer.Engine.UI;

/// <summary>Clips what its children draw, and where they can be hit, to its rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Objects.Component
{
}
