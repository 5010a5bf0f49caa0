/*
 * Tells the sides of a battle apart; zero names neither side.
 */
namespace Dayfarer.Game.Battle.Units;

public enum BattleSideEnum
{
    BLANK = 0,
    PLAYER_SIDE = 1,
    ENEMY_SIDE = 2,
}
