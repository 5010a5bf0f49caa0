namespace Dayfarer.Game.Presentation.Effects;

/// <summary>The status effects and the heal: their own clip, then their end.</summary>
public sealed class DefaultEffectVisual : EffectVisualBase
{
}
