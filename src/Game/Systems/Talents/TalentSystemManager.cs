using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Systems.BackpackSystem;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>One character's talents: its table read into tiers and its current group.</summary>
public sealed class TalentSystemManager : Component
{
    private TalentConfig? _talentConfig;
    private List<TalentTierData> _talentTiers = [];
    private TalentGroup? _talentGroup;

    public ActionSignal<TalentGroup> OnTalentGroupChanged { get; } = new();

    public TalentConfig Config => _talentConfig ?? throw new InvalidOperationException("The talent manager is not initialized.");

    public string DataKey => Config.Key;

    public BackpackItemIdEnum PriceType => Config.PriceType;

    public CharacterIdEnum Character => Config.Character;

    public IReadOnlyList<TalentTierData> TalentTiers => _talentTiers;

    public ITalentStats Stats { get; private set; } = SavedTalentStats.Instance;

    /// <summary>
    /// Reads the character's table and saved talents and announces the group; false (and logged) when
    /// the character has no talents or its table cannot be read.
    /// </summary>
    public bool Initialize(CharacterIdEnum character, TalentLibrary library, ITalentStats? stats = null)
    {
        ArgumentNullException.ThrowIfNull(library);
        Stats = stats ?? SavedTalentStats.Instance;
        _talentConfig = library.GetCharacter(character);
        if (_talentConfig is null)
        {
            Context.Log.Info($"{character} has no talents.");
            return false;
        }
        return Load();
    }

    /// <summary>Reads the table and the saved group again.</summary>
    public bool Load()
    {
        var text = Context.Resources.LoadText(Config.JsonFile);
        try
        {
            _talentTiers = text is null ? throw new InvalidDataException("the file is missing") : TalentTableParser.Parse(text);
        }
        catch (InvalidDataException e)
        {
            Context.Log.Error($"Talent table '{Config.JsonFile}' of {Character} cannot be read ({e.Message}); no talents.");
            _talentTiers = [];
            _talentGroup = null;
            return false;
        }
        _talentGroup = new TalentGroup(this);
        OnTalentGroupChanged.Raise(_talentGroup);
        return true;
    }

    public TalentGroup? GetTalentGroup() => _talentGroup;

    /// <summary>The tier at <paramref name="tier"/> (0-based position), or none past the table.</summary>
    public TalentGroupData? GetTalentGroupData(int tier) => tier >= 0 && tier < _talentTiers.Count ? _talentTiers[tier].TalentGroup : null;

    /// <summary>
    /// What the bought levels add to each stat: every level of the finished tiers and the levels
    /// bought in the current one.
    /// </summary>
    public Dictionary<StatIdEnum, float> GetBoughtAmounts()
    {
        var totals = new Dictionary<StatIdEnum, float>();
        if (_talentGroup is null) return totals;
        var save = _talentGroup.SaveData;
        for (var tier = 0; tier <= save.GroupLevel && tier < _talentTiers.Count; tier++)
        {
            var data = _talentTiers[tier].TalentGroup;
            foreach (var talent in data.TalentDatas)
            {
                var bought = tier < save.GroupLevel ? data.MaxLevel : save.TalentLevelMap.GetValueOrDefault(talent.StatId);
                var sum = talent.TalentLevels.Take(Math.Min(bought, talent.TalentLevels.Count)).Sum(v => v.Amount);
                if (sum != 0) totals[talent.StatId] = totals.GetValueOrDefault(talent.StatId) + sum;
            }
        }
        return totals;
    }
}
