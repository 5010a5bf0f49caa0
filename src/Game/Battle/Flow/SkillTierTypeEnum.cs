/*
 * Ranks skill tiers upward from COMMON, with BLANK as the default.
 */
namespace Dayfarer.Game.Battle.Flow;

public enum SkillTierTypeEnum
{
    BLANK = 0,
    COMMON = 1,
    LEGENDARY = 2,
    MYTHIC = 3,
    IMMORTAL = 4,
}
