namespace Dayfarer.Game.Presentation.Animation;

/// <summary>Animation kinds asked of a character from outside (the party's walk, run and stop).</summary>
public enum CharacterAnimationTypeEnum
{
    BLANK = 0,
    IDLE = 1,
    WALK = 2,
    ATTACK = 3,
    DAMAGED_DOWN = 4,
    DAMAGED_DOWN_DEATH = 5,
    RUN = 6,
}
