using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// One owned character's saved stats: the values by stat id as saved, and live stat objects built
/// from the library with those values. Saved stats belong to no battle character, so only constant
/// bounds clamp them. Every change is saved at once.
/// </summary>
public sealed class StatData
{
    public const string KeyPrefix = "JOURNEY_STAT_DATA_";

    private readonly IPreferences _preferences;
    private readonly BattleContent _content;
    private readonly ILogSink? _log;

    public StatData(CharacterIdEnum characterId, IPreferences preferences, BattleContent content, ILogSink? log = null)
    {
        CharacterId = characterId;
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _log = log;
        LoadData();
    }

    public CharacterIdEnum CharacterId { get; }

    public Dictionary<StatIdEnum, float> StatValues { get; private set; } = [];

    public List<StatBase> Stats { get; private set; } = [];

    public string DataKey => KeyPrefix + CharacterId;

    /// <summary>
    /// Reads the saved values (names or numbers as keys); seeds and saves them on a first start. Values
    /// that cannot stand (missing, unknown, not finite, outside fixed bounds) are repaired from the
    /// character's own defaults, the original text kept under the backup key.
    /// </summary>
    public void LoadData()
    {
        if (!SavedData.TryLoad(_preferences, DataKey, _log, out Dictionary<StatIdEnum, float>? loaded) || loaded is null)
        {
            StatValues = Seed();
            SaveData();
        }
        else
        {
            StatValues = loaded;
            var problems = SavedStatCheck.Repair(StatValues, Seed(), _content.StatLibrary);
            if (problems.Count > 0)
            {
                SavedData.KeepRepaired(_preferences, DataKey, _log, problems);
                SaveData();
            }
        }
        CreateStats();
    }

    public void SaveData() => _preferences.SetString(DataKey, SavedJson.Serialize(StatValues));

    /// <summary>Fresh library stats; those with a saved value take it as their own value.</summary>
    public void CreateStats()
    {
        Stats = _content.StatLibrary.GetStatList();
        foreach (var stat in Stats)
        {
            if (StatValues.TryGetValue(stat.StatId, out var value)) stat.SetDefaultValue(value);
        }
    }

    public void IncreaseStat(StatIdEnum effectedStatId, float amount) => Change(effectedStatId, s => s.IncreaseValue(amount));

    public void DecreaseStat(StatIdEnum effectedStatId, float amount) => Change(effectedStatId, s => s.DecreaseValue(amount));

    public void SetStat(StatIdEnum effectedStatId, float amount) => Change(effectedStatId, s => s.SetValue(amount));

    /// <summary>The character's power score: the fold of 0 over the total-point stats' modifiers.</summary>
    public float GetTotalPoint()
    {
        var ids = _content.StatLibrary.TotalPointCalculationStats;
        var modifiers = Stats.Where(s => ids.Contains(s.StatId)).Select(s => s.ValueModifier).ToArray();
        return BattleGenerics.GetFinalValue(0f, modifiers);
    }

    /// <summary>The values a fresh profile starts with: the character's defaults, else the library's, else 0.</summary>
    public Dictionary<StatIdEnum, float> BaseValues() => Seed();

    /// <summary>
    /// Sets every stat named in <paramref name="values"/> at once (clamped by the stat's fixed bounds,
    /// announced to its listeners) and saves once. Returns the (id, before, after) of each stat that moved.
    /// </summary>
    public List<(StatIdEnum Id, float Before, float After)> ApplyValues(IReadOnlyDictionary<StatIdEnum, float> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var moved = new List<(StatIdEnum, float, float)>();
        foreach (var (id, value) in values)
        {
            var stat = Stats.Find(s => s.StatId == id);
            var before = StatValues.TryGetValue(id, out var saved) ? saved : stat?.Value ?? 0f;
            float after;
            if (stat is null) after = value;
            else
            {
                stat.SetValue(value);
                after = stat.Value;
            }
            StatValues[id] = after;
            if (after != before) moved.Add((id, before, after));
        }
        SaveData();
        return moved;
    }

    private void Change(StatIdEnum id, Action<StatBase> change)
    {
        var stat = Stats.Find(s => s.StatId == id) ?? throw new ArgumentException($"The stat library has no {id} stat.", nameof(id));
        change(stat);
        StatValues[id] = stat.Value;
        SaveData();
    }

    private Dictionary<StatIdEnum, float> Seed()
    {
        var defaults = _content.CharacterLibrary.GetCharacter(CharacterId)?.DefaultStats;
        var values = new Dictionary<StatIdEnum, float>();
        foreach (var id in Enum.GetValues<StatIdEnum>())
        {
            if (defaults is not null && defaults.TryGetValue(id, out var value)) values[id] = value;
            else values[id] = _content.StatLibrary.GetStat(id)?.Stat.Value ?? 0f;
        }
        return values;
    }
}
