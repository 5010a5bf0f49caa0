using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A sector's content on the lab page.</summary>
public sealed class LabPageGroup : PageGroup<LabNavigationEnum>;
