using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Persistence;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// The owned characters and one <see cref="StatData"/> each, read from the preference store; on a first
/// start the hero and the master are owned and saved. A saved list is checked as it is read: unknown
/// ids and repeats are dropped and the hero is always owned.
/// </summary>
public sealed class PlayerCharacterData
{
    public const string OwnedCharactersKey = "OWNED_CHARACTERS";

    private readonly IPreferences _preferences;
    private readonly BattleContent _content;
    private readonly ILogSink? _log;

    public PlayerCharacterData(IPreferences preferences, BattleContent content, ILogSink? log = null, IEnumerable<CharacterIdEnum>? initiallyOwned = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _log = log;
        OwnedCharacters = initiallyOwned?.ToList() ?? [];
        Composition = new SavedStatComposition(this, log);
    }

    /// <summary>Base plus equipment plus talents: how equipment and talents change saved stats.</summary>
    public SavedStatComposition Composition { get; }

    public List<CharacterIdEnum> OwnedCharacters { get; private set; }

    public Dictionary<CharacterIdEnum, StatData> StatDataById { get; private set; } = [];

    /// <summary>Raised with the new id when a character is added.</summary>
    public event Action<CharacterIdEnum>? NewCharacterAdded;

    public void LoadData()
    {
        if (!SavedData.TryLoad(_preferences, OwnedCharactersKey, _log, out List<int>? loaded) || loaded is null)
        {
            OwnedCharacters.Add(CharacterIdEnum.PLAYER);
            OwnedCharacters.Add(CharacterIdEnum.MASTER);
            SaveData();
        }
        else
        {
            var (owned, problems) = OwnedCharacterCheck.Repair(loaded, _content.CharacterLibrary);
            OwnedCharacters = owned;
            if (problems.Count > 0)
            {
                SavedData.KeepRepaired(_preferences, OwnedCharactersKey, _log, problems);
                SaveData();
            }
        }
        PrepareStatData();
    }

    public void PrepareStatData()
    {
        StatDataById = [];
        foreach (var id in OwnedCharacters) StatDataById[id] = new StatData(id, _preferences, _content, _log);
    }

    public void SaveData() => _preferences.SetString(OwnedCharactersKey, SavedJson.Serialize(OwnedCharacters));

    /// <summary>A character that is not owned has no stat data.</summary>
    public StatData GetStatData(CharacterIdEnum characterId) =>
        StatDataById.TryGetValue(characterId, out var data) ? data : throw new KeyNotFoundException($"{characterId} is not an owned character.");

    /// <summary>Fresh copies of the character's saved stats on every enumeration.</summary>
    public IEnumerable<StatBase> GetStats(CharacterIdEnum characterId)
    {
        foreach (var stat in GetStatData(characterId).Stats) yield return new Stat(stat);
    }

    public List<CharacterIdEnum> GetBuddies() =>
        [.. OwnedCharacters.Where(id => _content.CharacterLibrary.GetCharacter(id)?.Identity.CharacterType == CharacterTypeEnum.BUDDY)];

    public void AddNewCharacter(CharacterIdEnum newCharacter)
    {
        if (OwnedCharacters.Contains(newCharacter)) return;
        OwnedCharacters.Add(newCharacter);
        StatDataById[newCharacter] = new StatData(newCharacter, _preferences, _content, _log);
        SaveData();
        NewCharacterAdded?.Invoke(newCharacter);
    }
}
