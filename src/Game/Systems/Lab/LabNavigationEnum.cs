namespace Dayfarer.Game.Systems.Lab;

/// <summary>The lab's sectors, one page each.</summary>
public enum LabNavigationEnum
{
    BLANK = 0,
    FARM = 1,
    CHAMBER = 2,
    LIBRARY = 3,
}
