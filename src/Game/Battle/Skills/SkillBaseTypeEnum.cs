namespace Dayfarer.Game.Battle.Skills;

/// <summary>The skill kinds: when a skill runs and what it does besides running its features.</summary>
public enum SkillBaseTypeEnum
{
    BLANK = 0,
    SKILL = 1,
    ATTACK_BASE_SKILL = 2,
    HP_TRACKER = 3,
    HP_RECOVERY = 4,
    LIGHT_SPEAR_BASE = 5,
    EACH_TURN_BASE = 6,
    START_OF_BATTLE = 7,
    THUNDERBOLT = 8,
    AN_ACTION_BASE = 9,
    NON_STACK_ATTACK = 10,
    DAGGER_PROFICIENCY = 11,
    FROZEN_TOUCH = 12,
    SHRINK_SPELL = 13,
    NON_STACK_HP_TRACKER = 14,
    REVIVE = 15,
    DEATH_BASE = 16,
    GOLDEN = 17,
    MAGIC_SPEAR = 18,
    HP_ATTACK_TRACKER = 19,
    OTHER_DEATH_BASE = 20,
    DOUBLE_TURN = 21,
    END_OF_BATTLE = 22,
    DAGGER_SKILL = 23,
    TARGET_BASED_ATTACK_BASE = 24,
    RESTORE_RAGE = 25,
}
