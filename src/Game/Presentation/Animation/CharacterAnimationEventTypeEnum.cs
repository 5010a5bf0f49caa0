namespace Dayfarer.Game.Presentation.Animation;

/// <summary>What a played character animation reports: its start and end, or one of its named events.</summary>
public enum CharacterAnimationEventTypeEnum
{
    BLANK = 0,
    ON_START = 1,
    ON_COMPLETE = 2,
    ATTACK_TIMING = 3,
    DAMAGED_DOWN_DEATH = 4,
    SPAWN_ITEM = 5,
    THROW_ITEM = 6,
    DAMAGE = 7,
}
