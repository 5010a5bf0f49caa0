using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Battle.Character;

/// <summary>
/// A character's skills: initialised and claimed when it joins a battle, and the ON_ATTACK ones used
/// one after another at its turn before the rest of the action (basic attack, rage, effects).
/// </summary>
public sealed class CharacterSkills(CharacterBase character)
{
    private List<SkillBase>? _skills;
    private List<SkillBase>? _attackSkills;
    private SkillBase? _currentSkill;
    private int _skillIndex;
    private int _attackerSkillCount;

    public event Action? SkillInitializedEvent;

    public CharacterBase Character { get; } = character;

    public SkillBase? CurrentSkill => _currentSkill;

    public void Initialize()
    {
        _skills ??= [];
        foreach (var skill in _skills.ToArray()) skill.Initialize(Character);
        foreach (var skill in _skills.ToArray()) skill.ClaimSkill();
    }

    public void UpdateSkills(List<SkillBase> newSkills)
    {
        _skills = [.. newSkills];
        SkillInitializedEvent?.Invoke();
    }

    public void AddSkill(SkillBase skillBase)
    {
        ArgumentNullException.ThrowIfNull(skillBase);
        (_skills ??= []).Add(skillBase);
        skillBase.Initialize(Character);
    }

    public IReadOnlyList<SkillBase> GetSkills() => _skills ?? [];

    public SkillBase? GetSkill(SkillIdEnum skillId)
    {
        if (_skills is null) return null;
        foreach (var skill in _skills)
        {
            if (skill.SkillId == skillId) return skill;
        }
        return null;
    }

    public SkillBase? GetSkill(SkillConfigBase skillConfigBase)
    {
        ArgumentNullException.ThrowIfNull(skillConfigBase);
        if (_skills is null) return null;
        foreach (var skill in _skills)
        {
            if (skill.Config.SkillIdentity.IsCompare(skillConfigBase.SkillIdentity)) return skill;
        }
        return null;
    }

    public bool HasSkill(SkillIdEnum skillId) => GetSkill(skillId) is not null;

    public bool HasRevive()
    {
        if (_skills is null) return false;
        foreach (var skill in _skills)
        {
            if (skill.CanRevive) return true;
        }
        return false;
    }

    /// <summary>Starts the ON_ATTACK skills of this action, or the basic attack when there are none.</summary>
    public void YourTurn()
    {
        _skillIndex = 0;
        _attackSkills ??= [];
        _attackSkills.Clear();
        if (_skills is not null)
        {
            foreach (var skill in _skills)
            {
                if (skill.ExecutionType == ExecutionTypeEnum.ON_ATTACK) _attackSkills.Add(skill);
            }
        }
        _attackerSkillCount = _attackSkills.Count;
        if (_attackerSkillCount > 0) Attack();
        else Character.CharacterAttack.UseBasicAttack();
    }

    public void Attack()
    {
        if (Character.ActionHalted || _attackSkills is null || _skillIndex >= _attackSkills.Count) return;
        _currentSkill = _attackSkills[_skillIndex];
        _skillIndex++;
        _currentSkill.UseSkill();
    }

    /// <summary>
    /// Moves to the next ON_ATTACK skill; after the last one the action goes on with the basic attack,
    /// so a turn always reaches its end.
    /// </summary>
    public void OnSkillComplete(SkillBase skillBase)
    {
        if (_attackSkills is null || !_attackSkills.Contains(skillBase)) return;
        if (_skillIndex < _attackerSkillCount)
        {
            Attack();
            return;
        }
        Character.Environment.Log?.Info("Skill Complete!");
        Character.CharacterAttack.UseBasicAttack();
    }
}
