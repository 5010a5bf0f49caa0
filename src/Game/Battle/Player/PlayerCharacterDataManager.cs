using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// The scene's owner of the player's characters and saved stats: loads them when created and
/// announces them when it starts, so every listener of the scene can look them up.
/// </summary>
public sealed class PlayerCharacterDataManager : SerializedMonoSingleton<PlayerCharacterDataManager>
{
    private PlayerCharacterData? _data;

    public PlayerCharacterData Data => _data ?? throw new InvalidOperationException("Player character data is not loaded yet.");

    public List<CharacterIdEnum> OwnedCharacters => Data.OwnedCharacters;

    /// <summary>Where equipment and talents register what they add to saved stats.</summary>
    public SavedStatComposition Composition => Data.Composition;

    protected override void Awake() => Setup();

    protected override void Start() => Initialize();

    public void Setup()
    {
        _data = new PlayerCharacterData(Context.Preferences, GameGenerics.BattleContent, Context.Log);
        _data.NewCharacterAdded += id => SignalHub.Get<NewCharacterAddSignal>(Context).Raise(new NewCharacterAddSignalArgs(id));
        _data.LoadData();
    }

    public void Initialize() => SignalHub.Get<PlayerCharacterDataLoadedSignal>(Context).Raise(default);

    public StatData GetStatData(CharacterIdEnum characterId) => Data.GetStatData(characterId);

    public IEnumerable<StatBase> GetStats(CharacterIdEnum characterId) => Data.GetStats(characterId);

    public List<CharacterIdEnum> GetBuddies() => Data.GetBuddies();

    public void AddNewCharacter(CharacterIdEnum newCharacter) => Data.AddNewCharacter(newCharacter);
}
