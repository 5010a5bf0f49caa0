using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>
/// A skill attached to one battle character. The battle asks it to initialise and claim at each battle
/// start, to act in place of the basic attack when it runs ON_ATTACK, and whether it can still revive;
/// a skill kind hooks itself into the character's and the battle's action signals in
/// <see cref="Initialize"/>.
/// </summary>
public abstract class SkillBase
{
    protected SkillBase(SkillConfigBase config)
    {
        Config = config;
    }

    protected SkillBase(SkillBase prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        Config = prototype.Config;
        Character = prototype.Character;
        IsUsed = prototype.IsUsed;
        State = prototype.State;
    }

    public SkillConfigBase Config { get; }

    public CharacterBase? Character { get; protected set; }

    public bool IsUsed { get; protected set; }

    /// <summary>The skill is armed.</summary>
    public bool State { get; protected set; }

    public ExecutionTypeEnum ExecutionType => Config.ExecutionType;

    public SkillIdEnum SkillId => Config.SkillIdentity.SkillId;

    /// <summary>True for a revive skill that can still bring its character back.</summary>
    public virtual bool CanRevive => false;

    public virtual void Initialize(CharacterBase character) => Character = character;

    /// <summary>Arms the skill and marks it used at a battle start.</summary>
    public virtual void ClaimSkill()
    {
        IsUsed = true;
        State = true;
    }

    /// <summary>A used skill only reports completion.</summary>
    public virtual void UseSkill() => SkillOnCompleted();

    public void ChangeState(bool state) => State = state;

    public void SkillOnCompleted() => Character?.CharacterSkills.OnSkillComplete(this);

    public abstract SkillBase Clone();
}
