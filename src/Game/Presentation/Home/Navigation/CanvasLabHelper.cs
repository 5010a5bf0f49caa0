/*
 * Binds the lab's sector tabs to the bottom bar's LAB page through SubNavigator's inherited
 * behaviour.
 */
using Dayfarer.Game.Systems.Lab;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The lab page's sector tabs.</summary>
public sealed class CanvasLabHelper : SubNavigator<LabNavigationEnum>
{
    protected override HomeNavigationEnum HomePage => HomeNavigationEnum.LAB;
}
