/*
 * Groups that stats are sorted into; BLANK is the unset default.
 */
namespace Dayfarer.Game.Core.Identity;

public enum StatGroupTypeEnum
{
    BLANK = 0,
    BASIC = 1,
    MODIFIER = 2,
    RAGE = 3,
    CRIT = 4,
    SKILL = 5,
    EFFECT = 6,
    FINAL = 7,
}
