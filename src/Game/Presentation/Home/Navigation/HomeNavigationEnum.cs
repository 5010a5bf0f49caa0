namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The home screen's main pages, chosen on the bottom bar.</summary>
public enum HomeNavigationEnum
{
    BLANK = 0,
    SHOP = 1,
    TALENT = 2,
    ADVENTURE = 3,
    INVENTORY = 4,
    LAB = 5,
}
