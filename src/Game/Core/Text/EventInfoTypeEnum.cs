namespace Dayfarer.Game.Core.Text;

/// <summary>Which moment of a journey event a text is for.</summary>
public enum EventInfoTypeEnum
{
    BLANK = 0,
    ENTER_INFO = 1,
    ENTER = 2,
    LEAVE = 3,
    WIN = 4,
    LOSE = 5,
}
