/*
 * Ids that key character configurations; content validation requires PLAYER, MASTER and
 * OFFICIER_SNATCH.
 */
namespace Dayfarer.Game.Battle.Character;

public enum CharacterIdEnum
{
    BLANK = 0,
    OFFICIER_SNATCH = 1,
    PLAYER = 2,
    SHELBO = 3,
    MASTER = 4,
}
