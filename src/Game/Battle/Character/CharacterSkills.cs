using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Offers;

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
    private bool _chainRunning;
    private bool _awaitingSkill;

    public event Action? SkillInitializedEvent;

    public CharacterBase Character { get; } = character;

    public SkillBase? CurrentSkill => _currentSkill;

    public void Initialize()
    {
        // Each pass covers the skills there were when it began, as over a copy: a skill an add-skill
        // feature appends during a pass was initialised as it joined. Skills are only ever appended to
        // this list, so counting stands in for copying it.
        var skills = _skills ??= [];
        var count = skills.Count;
        for (var i = 0; i < count; i++) skills[i].Initialize(Character);
        count = skills.Count;
        for (var i = 0; i < count; i++) skills[i].ClaimSkill();
    }

    public void UpdateSkills(List<SkillBase> newSkills)
    {
        _skills = [.. newSkills];
        SkillInitializedEvent?.Invoke();
    }

    /// <summary>As <see cref="UpdateSkills"/> with a list nobody else holds, which is kept instead of copied.</summary>
    internal void TakeSkills(List<SkillBase> newSkills)
    {
        _skills = newSkills;
        SkillInitializedEvent?.Invoke();
    }

    public void AddSkill(SkillBase skillBase)
    {
        ArgumentNullException.ThrowIfNull(skillBase);
        (_skills ??= []).Add(skillBase);
        skillBase.Initialize(Character);
    }

    /// <summary>
    /// Adds a fresh copy of the library's skill, initialised for this character (a second copy when it
    /// has the skill already). An id the library lacks is refused and adds nothing.
    /// </summary>
    public void AddSkill(SkillIdEnum skillId)
    {
        var skill = Character.Environment.Content.SkillLibrary.GetSkillById(skillId)
            ?? throw new ArgumentException($"The skill library has no skill {skillId}.", nameof(skillId));
        AddSkill(skill);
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

    /// <summary>Up to <paramref name="count"/> skills of the library for a level-up offer (fewer when it runs dry).</summary>
    public List<SkillIdEnum> GetRandomNormalSkills(int count) =>
        SkillOffers.GetRandomNormalSkills(Character.Environment.Content.SkillLibrary, OwnedIds(), Character.Environment.Random, count);

    /// <summary>Up to <paramref name="count"/> upgrades of the owned skills that are not owned yet.</summary>
    public List<SkillIdEnum> GetRandomUpgradeSkills(int count) =>
        SkillOffers.GetRandomUpgradeSkills(GetSkills(), Character.Environment.Random, count);

    private HashSet<SkillIdEnum> OwnedIds() => GetSkills().Select(static s => s.SkillId).ToHashSet();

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
        _attackSkills?.Clear();
        if (_skills is not null)
        {
            foreach (var skill in _skills)
            {
                if (skill.ExecutionType == ExecutionTypeEnum.ON_ATTACK) (_attackSkills ??= new(_skills.Count)).Add(skill);
            }
        }
        _attackerSkillCount = _attackSkills?.Count ?? 0;
        if (_attackerSkillCount == 0)
        {
            Character.CharacterAttack.UseBasicAttack();
            return;
        }
        _chainRunning = true;
        Attack();
    }

    /// <summary>
    /// Uses the ON_ATTACK skills one after another, then goes on with the basic attack, so a turn always
    /// reaches its end, also when a skill never reports back (one added during the battle, say).
    /// </summary>
    public void Attack()
    {
        while (_chainRunning)
        {
            if (Character.ActionHalted || _attackSkills is null)
            {
                _chainRunning = false;
                return;
            }
            if (_skillIndex >= _attackerSkillCount)
            {
                _chainRunning = false;
                Character.Environment.Log?.Info("Skill Complete!");
                Character.CharacterAttack.UseBasicAttack();
                return;
            }
            _currentSkill = _attackSkills[_skillIndex];
            _skillIndex++;
            _awaitingSkill = true;
            _currentSkill.UseSkill();
            _awaitingSkill = false;
        }
    }

    /// <summary>
    /// The skill the chain waits for has finished. Only that one counts: a skill completing from one of
    /// its hooks (during the basic attack, say) starts nothing.
    /// </summary>
    public void OnSkillComplete(SkillBase skillBase)
    {
        if (!_awaitingSkill || !ReferenceEquals(skillBase, _currentSkill)) return;
        _awaitingSkill = false;
    }
}
