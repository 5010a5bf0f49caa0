/*
 * Numbers the weapons; WeaponLibrary matches configs by these ids, and explicit values keep them
 * independent of order.
 */
namespace Dayfarer.Game.Battle.Weapon;

public enum WeaponIdEnum
{
    BLANK = 0,
    BASIC = 1,
    RAGE = 2,
    DAGGER = 3,
    HEALING_DAGGER = 4,
    RAGE_DAGGER = 5,
    BOLT_DAGGER = 6,
    POISON_DAGGER = 7,
    BOLT = 8,
    SPEAR = 9,
    FLAME_STRIKE = 10,
    FLAME_WAVE = 11,
    ICY_SPIKES = 12,
    SWORD_CHI = 13,
    FIRE_CRACKER = 14,
    THUNDERSTORM = 15,
}
