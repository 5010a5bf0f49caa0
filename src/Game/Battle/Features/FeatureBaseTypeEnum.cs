/*
 * Labels the kinds of feature; a concrete feature reports its label through BaseType.
 */
namespace Dayfarer.Game.Battle.Features;

public enum FeatureBaseTypeEnum
{
    BLANK = 0,
    BASE = 1,
    EFFECT_TRIGGER = 2,
    FEATURES_WITH_SKILLS = 3,
    FULL_HP_TRIGGER = 4,
    REDUCE_ENEMY_RAGE_TRIGGER = 5,
    REMOVE_SKILL_TRIGGER = 6,
    WEAPON_TRIGGER = 7,
    FEATURES_WITH_DEPENDED = 8,
    ADD_SKILL_TRIGGER = 9,
    FEATURE_WITH_TARGETS = 10,
}
