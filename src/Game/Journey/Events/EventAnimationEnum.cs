namespace Dayfarer.Game.Journey.Events;

/// <summary>The clips of an event prop's skeleton, named exactly like these values.</summary>
public enum EventAnimationEnum
{
    BLANK = 0,
    START = 1,
    IDLE = 2,
    BUFF_START = 3,
    HEAL_START = 4,
}
