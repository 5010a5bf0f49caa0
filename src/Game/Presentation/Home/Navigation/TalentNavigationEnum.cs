namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>The talent page's tabs, one per kind of character.</summary>
public enum TalentNavigationEnum
{
    BLANK = 0,
    CHARACTER = 1,
    MASTER = 2,
    BUDDY = 3,
}
