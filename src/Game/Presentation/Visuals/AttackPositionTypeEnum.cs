namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>Where an attacker stands to strike a character.</summary>
public enum AttackPositionTypeEnum
{
    BLANK = 0,
    MELEE = 1,
}
