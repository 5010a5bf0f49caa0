namespace Dayfarer.Game.Presentation.Home.TopBar;

/// <summary>The top bar's energy amount.</summary>
public sealed class EnergyIndicatorHelper : CurrencyIndicatorHelperBase;
