/*
 * Numbers the states of a battle; values are not in turn order.
 */
namespace Dayfarer.Game.Battle.Flow;

public enum BattleStateTypeEnum
{
    BLANK = 0,
    PREPARING = 1,
    BATTLE_START = 2,
    TURN_CHANGE = 3,
    PLAYER_TURN = 4,
    ENEMY_TURN = 5,
    BATTLE_COMPLETE = 6,
    TURN_START = 7,
}
