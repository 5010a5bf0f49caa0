namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>The hero's figure in the scene.</summary>
public sealed class NuvikVisual : PlayerVisualBase;
