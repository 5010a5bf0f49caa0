/*
 * Elements a character can have; an unset property holds BLANK, the zero value.
 */
namespace Dayfarer.Game.Core.Identity;

public enum ElementalTypeEnum
{
    BLANK = 0,
    FIRE = 1,
    WATER = 2,
    AIR = 3,
    POSION = 4,
    WOOD = 5,
}
