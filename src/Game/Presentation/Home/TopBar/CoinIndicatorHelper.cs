namespace Dayfarer.Game.Presentation.Home.TopBar;

/// <summary>The top bar's coin amount.</summary>
public sealed class CoinIndicatorHelper : CurrencyIndicatorHelperBase;
