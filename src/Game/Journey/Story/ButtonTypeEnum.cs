namespace Dayfarer.Game.Journey.Story;

/// <summary>The story buttons; a button holder switches on the one of its type and hides the others.</summary>
public enum ButtonTypeEnum
{
    BLANK = 0,
    BATTLE = 1,
    NEXT_DAY = 2,
    EVENT = 3,
    CHOOSE_ONE = 4,
    WOOFHEUS = 5,
    PICK_UP = 6,
}
