using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A lab sector tab.</summary>
public sealed class LabToggle : ToggleBasedNavigatorButton<LabNavigationEnum>
{
}
