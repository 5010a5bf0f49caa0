namespace Dayfarer.Game.Presentation.Home.TopBar;

/// <summary>The top bar's gem amount.</summary>
public sealed class GemIndicatorHelper : CurrencyIndicatorHelperBase;
