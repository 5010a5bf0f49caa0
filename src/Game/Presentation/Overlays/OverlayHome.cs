namespace Dayfarer.Game.Presentation.Overlays;

/// <summary>The home screen's layer.</summary>
public sealed class OverlayHome : OverlayBase<OverlayHome>
{
}
