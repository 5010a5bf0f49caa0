/*
 * Labels a chest config through its ChestId, which starts as BLANK.
 */
namespace Dayfarer.Game.Systems.Chests;

public enum ChestIdEnum
{
    BLANK = 0,
    ITEM = 1,
    COLLECTABLE = 2,
    REWARD = 3,
}
