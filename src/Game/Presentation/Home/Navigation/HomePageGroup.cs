namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A main page of the bottom bar.</summary>
public sealed class HomePageGroup : PageGroup<HomeNavigationEnum>;
