namespace Dayfarer.Game.Presentation.Camera;

/// <summary>Which screen edge a spawn anchor is measured from.</summary>
public enum DirectionTypeEnum
{
    BLANK = 0,
    LEFT = 1,
    RIGHT = 2,
    UP = 3,
    Down = 4,
}
