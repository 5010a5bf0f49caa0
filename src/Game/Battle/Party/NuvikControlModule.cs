using System.Globalization;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Visuals;

namespace Dayfarer.Game.Battle.Party;

/// <summary>
/// The hero of the run: built at every chapter start from the saved stats, it keeps the run's own stats
/// (<see cref="JourneyStats"/>) between battles, and fights each battle on fresh copies of them. Its
/// hit points carry over from one won battle to the next, never above the run's maximum.
/// </summary>
public sealed class NuvikControlModule(PlayerManager owner)
{
    private CharacterBase? _player;
    private NuvikVisual? _nuvikVisual;
    private List<StatBase> _journeyStats = [];
    private bool _battleFought;

    public CharacterBase? Player => _player;

    public NuvikVisual? NuvikVisual
    {
        get => _nuvikVisual;
        set => _nuvikVisual = value;
    }

    /// <summary>The hero's stats for the whole run; rewards and events change these.</summary>
    public IReadOnlyList<StatBase> JourneyStats => _journeyStats;

    public void CreateNuvik()
    {
        // The hero holds the run's own stat list until its first battle, so refreshes before then land in it.
        _journeyStats = [.. owner.SavedStats(CharacterIdEnum.PLAYER)];
        _player = owner.Characters.CreatePartyMember(CharacterIdEnum.PLAYER, _journeyStats);
        if (_nuvikVisual is not null) _nuvikVisual.InstanceId = _player.InstanceId;
        _battleFought = false;
        SetSkills(null);
    }

    /// <summary>The hero's skills become the given ones and RESTORE_RAGE, each a fresh copy.</summary>
    public void SetSkills(IReadOnlyList<SkillIdEnum>? skills)
    {
        var player = RequirePlayer();
        List<SkillIdEnum> ids = [.. skills ?? [], SkillIdEnum.RESTORE_RAGE];
        var library = owner.Characters.Environment.Content.SkillLibrary;
        var fresh = new List<SkillBase>(ids.Count);
        foreach (var id in ids)
        {
            if (library.GetSkillById(id) is { } skill) fresh.Add(skill);
            else owner.Log?.Warning("The hero cannot learn " + id + ": it has no configuration.");
        }
        player.CharacterSkills.UpdateSkills(fresh);
        player.CharacterStats.RefreshCurrentStats();
    }

    public void AddSkill(SkillIdEnum skillId)
    {
        var player = RequirePlayer();
        owner.Log?.Info(string.Format(CultureInfo.InvariantCulture, "ADDED SKILL: {0}", skillId));
        if (owner.Characters.Environment.Content.SkillLibrary.GetSkillById(skillId) is not { } skill)
        {
            owner.Log?.Warning("The hero cannot learn " + skillId + ": it has no configuration.");
            return;
        }
        player.CharacterSkills.AddSkill(skill);
        player.CharacterStats.RefreshCurrentStats();
        SignalHub.Get<SkillsUpdatedSignal>(owner.Context).Raise(new SkillsUpdatedSignalArgs(skillId));
    }

    /// <summary>
    /// Readies the hero for a battle on fresh copies of the run's stats, so nothing the battle does
    /// reaches them. After the first won battle it starts with the hit points it ended that battle with,
    /// capped at the run's maximum (a fresh refresh would derive them again through the percentage
    /// bonuses and grow them with every battle).
    /// </summary>
    public void PrepareNuvik()
    {
        var player = RequirePlayer();
        var maxHp = GetStat(StatIdEnum.MAX_HP);
        var hp = GetStat(StatIdEnum.HP);
        LogJourneyHp("PreSet", maxHp, hp);
        player.CharacterStats.SetStats([.. _journeyStats.Select(s => (StatBase)new Stat(s))]);
        player.CharacterStats.RefreshCurrentStats();
        LogJourneyHp("AfterSet", maxHp, hp);
        var stats = player.CharacterStats;
        if (maxHp is null || stats.GetStat(StatIdEnum.MAX_HP) is not { } battleMax || stats.GetStat(StatIdEnum.CURRENT_HP) is not { } battleHp) return;
        battleMax.SetValue(maxHp.Value);
        var start = _battleFought && hp is not null ? hp.Value : battleHp.Value;
        battleHp.SetValue(MathF.Min(start, battleMax.Value));
    }

    /// <summary>The run's stat with the id, or none.</summary>
    public StatBase? GetStat(StatIdEnum statId)
    {
        foreach (var stat in _journeyStats)
        {
            if (stat.StatId == statId) return stat;
        }
        return null;
    }

    /// <summary>A won battle: the run keeps the hero's maximum and the hit points it ended with.</summary>
    public void BattleComplete()
    {
        if (_player is null) return;
        var stats = _player.CharacterStats;
        if (GetStat(StatIdEnum.MAX_HP) is { } maxHp && stats.GetStat(StatIdEnum.MAX_HP) is { } battleMax) maxHp.SetValue(battleMax.Value);
        if (GetStat(StatIdEnum.HP) is { } hp && stats.GetStat(StatIdEnum.CURRENT_HP) is { } battleHp) hp.SetValue(battleHp.Value);
        _battleFought = true;
    }

    private CharacterBase RequirePlayer() =>
        _player ?? throw new InvalidOperationException("The hero is made when a chapter starts; there is none yet.");

    private void LogJourneyHp(string phase, StatBase? maxHp, StatBase? hp) =>
        owner.Log?.Info(string.Format(CultureInfo.InvariantCulture, "{0} Journey Max Hp:{1} \nJourney Hp:{2}", phase, maxHp?.Value, hp?.Value));
}
