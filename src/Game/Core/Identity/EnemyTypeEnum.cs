/*
 * Separates basic enemies from bosses; BLANK is what an unset EnemyType holds.
 */
namespace Dayfarer.Game.Core.Identity;

public enum EnemyTypeEnum
{
    BLANK = 0,
    BASIC = 1,
    BOSS = 2,
}
