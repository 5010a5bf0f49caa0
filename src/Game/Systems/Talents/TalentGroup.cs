using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Persistence;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>
/// A character's current tier of talents. When every talent is complete the character moves on to the
/// next tier with all levels at 0; the last tier stays complete. A save that names an unknown stat, a
/// tier past the table or a level past the tier is clamped to the table on load.
/// </summary>
public sealed class TalentGroup
{
    private readonly List<Talent> _talentList = [];
    private readonly TalentSystemManager _manager;
    private TalentSaveData _saveData = new();

    public TalentGroup(TalentSystemManager manager)
    {
        _manager = manager ?? throw new ArgumentNullException(nameof(manager));
        Load();
    }

    /// <summary>The tier changed.</summary>
    public ActionSignal<Empty> OnLevelUp { get; } = new();

    /// <summary>A talent of the tier gained a level.</summary>
    public ActionSignal<Empty> OnTalentLevelUp { get; } = new();

    public IReadOnlyList<Talent> Talents => _talentList;

    public TalentSaveData SaveData => _saveData;

    public int MaxTalentLevel => CurrentTier?.MaxLevel ?? 0;

    public BackpackItemIdEnum PriceType => _manager.PriceType;

    public CharacterIdEnum Character => _manager.Character;

    /// <summary>Every talent of the last tier is complete: nothing is left to buy.</summary>
    public bool IsMaxed => _talentList.All(t => t.IsComplete) && _saveData.GroupLevel >= _manager.TalentTiers.Count - 1;

    internal TalentGroupData? CurrentTier => _manager.GetTalentGroupData(_saveData.GroupLevel);

    internal TalentSystemManager Manager => _manager;

    internal IPreferences Preferences => _manager.Context.Preferences;

    internal BackpackManager Store =>
        BackpackManager.Singleton ?? throw new InvalidOperationException("No active BackpackManager in the loaded scenes.");

    /// <summary>Moves to the next tier, all talents at level 0; nothing when this is the last tier.</summary>
    public void TalentGroupLevelUp()
    {
        if (_saveData.GroupLevel + 1 >= _manager.TalentTiers.Count) return;
        _saveData.GroupLevel++;
        foreach (var stat in _saveData.TalentLevelMap.Keys.ToList()) _saveData.TalentLevelMap[stat] = 0;
        foreach (var talent in _talentList) talent.Initialize(talent.EffectedStatId, 0);
        Save();
        OnLevelUp.Raise(default);
    }

    public void Save() => SavedData.Save(Preferences, _manager.DataKey, _saveData);

    private void Load()
    {
        var tiers = _manager.TalentTiers;
        var firstTier = tiers.Count > 0 ? tiers[0].TalentGroup.TalentDatas.Select(t => t.StatId).ToList() : [];
        SavedData.TryLoad(Preferences, _manager.DataKey, _manager.Context.Log, out TalentSaveData? saved);
        var groupLevel = Math.Clamp(saved?.GroupLevel ?? 0, 0, Math.Max(0, tiers.Count - 1));
        var max = tiers.Count > 0 ? tiers[groupLevel].TalentGroup.MaxLevel : 0;
        var map = new Dictionary<StatIdEnum, int>();
        // The talents are the first tier's stats whatever the save names; unknown ones are dropped.
        foreach (var stat in firstTier)
        {
            var level = saved?.TalentLevelMap?.GetValueOrDefault(stat) ?? 0;
            map[stat] = Math.Clamp(level, 0, max);
        }
        _saveData = new TalentSaveData { GroupLevel = groupLevel, TalentLevelMap = map };
        foreach (var (stat, level) in map)
        {
            var talent = new Talent(this);
            talent.Initialize(stat, level);
            talent.OnLevelComplete.RegisterListener(OnTalentComplete, 0);
            talent.OnLevelUp.RegisterListener(OnTalentLevelUpCallback, 0);
            _talentList.Add(talent);
        }
    }

    private void OnTalentLevelUpCallback((StatIdEnum Stat, int Level) args)
    {
        _saveData.TalentLevelMap[args.Stat] = args.Level;
        Save();
        _manager.ApplyStats();
        OnTalentLevelUp.Raise(default);
    }

    private void OnTalentComplete(StatIdEnum _)
    {
        if (_talentList.All(t => t.IsComplete)) TalentGroupLevelUp();
    }
}
