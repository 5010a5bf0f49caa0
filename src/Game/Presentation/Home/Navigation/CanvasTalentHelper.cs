/*
 * Binds the talent tabs to the bar's TALENT page; SubNavigator does the rest.
 */
namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The talent page's tabs.</summary>
public sealed class CanvasTalentHelper : SubNavigator<TalentNavigationEnum>
{
    protected override HomeNavigationEnum HomePage => HomeNavigationEnum.TALENT;
}
