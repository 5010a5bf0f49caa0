namespace Dayfarer.Game.Core.Identity;

/// <summary>A character's role in the party or the battle.</summary>
public enum CharacterTypeEnum
{
    BLANK = 0,
    PLAYER = 1,
    ENEMY = 2,
    MASTER = 3,
    BUDDY = 4,
}
