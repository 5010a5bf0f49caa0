namespace Dayfarer.Game.Presentation.Overlays;

/// <summary>
/// The run's layer: while the switch into or out of a run fades, its blocker lies over every run
/// screen so that nothing of the run is pressed before it is there or after it has gone.
/// </summary>
public sealed class OverlayGame : OverlayBase<OverlayGame>
{
}
