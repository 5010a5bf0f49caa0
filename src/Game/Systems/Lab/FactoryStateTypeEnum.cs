namespace Dayfarer.Game.Systems.Lab;

/// <summary>Where a factory is in its production round; the integer is saved.</summary>
public enum FactoryStateTypeEnum
{
    BLANK = 0,
    PROGRESS = 1,
    CLAIMABLE = 2,
    WAIT_FOR_START = 3,
}
