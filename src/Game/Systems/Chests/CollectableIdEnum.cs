/*
 * Gives CollectibleChestConfig its gift type; an unset GiftType is BLANK.
 */
namespace Dayfarer.Game.Systems.Chests;

public enum CollectableIdEnum
{
    BLANK = 0,
    TEST_COLLECTIBLE = 1,
}
