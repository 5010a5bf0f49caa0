using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>
/// One character's talents: its table read into tiers and its current group. What the bought levels
/// add is one source of the character's saved stats (base + equipment + talents), so a purchase
/// recomputes them rather than adding to whatever they hold.
/// </summary>
public sealed class TalentSystemManager : Component, ISavedStatSource
{
    private TalentConfig? _talentConfig;
    private PlayerCharacterData? _characters;
    private List<TalentTierData> _talentTiers = [];
    private TalentGroup? _talentGroup;

    public ActionSignal<TalentGroup> OnTalentGroupChanged { get; } = new();

    public TalentConfig Config => _talentConfig ?? throw new InvalidOperationException("The talent manager is not initialized.");

    public string DataKey => Config.Key;

    public BackpackItemIdEnum PriceType => Config.PriceType;

    public CharacterIdEnum Character => Config.Character;

    public IReadOnlyList<TalentTierData> TalentTiers => _talentTiers;

    /// <summary>
    /// Reads the character's table and saved talents and announces the group; false (and logged) when
    /// the character has no talents or its table cannot be read.
    /// </summary>
    public bool Initialize(CharacterIdEnum character, TalentLibrary library, PlayerCharacterData characters)
    {
        ArgumentNullException.ThrowIfNull(library);
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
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
        try
        {
            _talentTiers = GameGenerics.TalentTable(Config.JsonFile);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            Context.Log.Error($"The talents of {Character} cannot be read ({e.Message}); no talents.");
            _talentTiers = [];
            _talentGroup = null;
            return false;
        }
        _talentGroup = new TalentGroup(this);
        Characters.Composition.AddSource(this);
        OnTalentGroupChanged.Raise(_talentGroup);
        return true;
    }

    public void AddStats(CharacterIdEnum characterId, IDictionary<StatIdEnum, float> totals)
    {
        ArgumentNullException.ThrowIfNull(totals);
        if (_talentConfig is null || characterId != Character) return;
        foreach (var (stat, amount) in GetBoughtAmounts()) totals[stat] = (totals.TryGetValue(stat, out var value) ? value : 0f) + amount;
    }

    /// <summary>Whether <paramref name="amount"/> more would raise the saved stat at all (a stat at its bound gains nothing).</summary>
    public bool CanRaise(StatIdEnum stat, float amount)
    {
        if (!(amount > 0)) return false;
        var saved = Characters.GetStatData(Character).Stats.Find(s => s.StatId == stat);
        return saved is not null && saved.ClampValue(saved.Value + amount) > saved.Value;
    }

    /// <summary>Writes the character's saved stats with what the talents add now.</summary>
    public void ApplyStats() => Characters.Composition.Recompute(Character);

    public TalentGroup? GetTalentGroup() => _talentGroup;

    protected override void OnDestroy() => _characters?.Composition.RemoveSource(this);

    private PlayerCharacterData Characters => _characters ?? throw new InvalidOperationException("The talent manager is not initialized.");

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
