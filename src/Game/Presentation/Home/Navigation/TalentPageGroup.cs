namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A tab's content on the talent page.</summary>
public sealed class TalentPageGroup : PageGroup<TalentNavigationEnum>;
