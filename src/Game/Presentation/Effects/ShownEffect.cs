namespace Dayfarer.Game.Presentation.Effects;

/// <summary>
/// An effect visual as it was handed to a character: the visual and the number of that showing. The
/// visual may have gone back to its pool since (its character died) and be shown for someone else now;
/// then the numbers differ and the keeper leaves it alone.
/// </summary>
public readonly record struct ShownEffect(EffectVisualBase Visual, int Showing)
{
    public static ShownEffect Of(EffectVisualBase visual) => new(visual, visual.Showing);

    /// <summary>Still the same showing, still out.</summary>
    public bool IsCurrent => Visual.IsShown && Visual.Showing == Showing;
}
