namespace Dayfarer.Game.Battle.Skills;

/// <summary>A normal skill, or an upgrade that may be offered once its base skill is owned.</summary>
public enum SkillTypeEnum
{
    BLANK = 0,
    NORMAL = 1,
    UPGRADE = 2,
}
