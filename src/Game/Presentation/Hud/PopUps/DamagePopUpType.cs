/*
 * Kinds a HUD pop-up can take, with BLANK as the default value.
 */
namespace Dayfarer.Game.Presentation.Hud.PopUps;

public enum DamagePopUpType
{
    BLANK = 0,
    COUNTER_ATTACK = 1,
    DODGE = 2,
    DAMAGE = 3,
    CRITIC = 4,
    POISON = 5,
    HEAL = 6,
    STUN = 7,
    COMBO = 8,
    RAGE = 9,
}
