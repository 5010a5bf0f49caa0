namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>The result screen of a won run.</summary>
public sealed class CanvasVictoryHelper : CanvasResultBaseHelper<CanvasVictoryHelper>
{
    protected override bool ShowsWin => true;
}
