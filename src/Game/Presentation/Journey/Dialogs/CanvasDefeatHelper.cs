namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>The result screen of a lost or abandoned run.</summary>
public sealed class CanvasDefeatHelper : CanvasResultBaseHelper<CanvasDefeatHelper>
{
    protected override bool ShowsWin => false;
}
