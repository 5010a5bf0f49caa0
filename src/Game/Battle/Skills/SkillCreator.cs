namespace Dayfarer.Game.Battle.Skills;

public static class SkillCreator
{
    /// <summary>A run-time copy of the prototype, of the prototype's own kind, with fresh feature copies.</summary>
    public static SkillBase SkillCloneCreator(SkillBase prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        return prototype.Clone();
    }
}
