namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>The master's figure in the scene; hidden while the master is not owned.</summary>
public sealed class MasterVisual : PlayerVisualBase;
