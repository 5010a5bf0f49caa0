/*
 * Keeps the talent managers of the owned characters in one dictionary, keyed by character. While
 * the component is enabled it listens to two signals: the load of the character data rebuilds the
 * whole dictionary, and a new character adds a single entry. Both paths end in CreateManager,
 * which records a manager only after its Initialize succeeds.
 */
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>
/// Makes one talent manager per owned character once the owned characters are loaded, and one for
/// each character that joins later. A character without talents gets none.
/// </summary>
public sealed class TalentHeadManager : MonoSingleton<TalentHeadManager>
{
    public const string ManagerNameFormat = "{0} Talent System Manager ";

    private static readonly System.Text.CompositeFormat ManagerName = System.Text.CompositeFormat.Parse(ManagerNameFormat);

    private Dictionary<CharacterIdEnum, TalentSystemManager> _talentSystemManagers = [];

    public IReadOnlyDictionary<CharacterIdEnum, TalentSystemManager> TalentSystemManagers => _talentSystemManagers;

    /// <summary>
    /// Returns null for a character whose talents were absent or unreadable, and for everyone until
    /// the owned characters are loaded.
    /// </summary>
    public TalentSystemManager? GetManager(CharacterIdEnum character) => _talentSystemManagers.GetValueOrDefault(character);

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    /// <summary>
    /// Registers and unregisters the same two methods, so the pairs must stay matched when a signal
    /// is added.
    /// </summary>
    private void SetActions(bool on)
    {
        var loaded = SignalHub.Get<PlayerCharacterDataLoadedSignal>(Context);
        var added = SignalHub.Get<NewCharacterAddSignal>(Context);
        if (on)
        {
            loaded.RegisterListener(PlayerCharacterDataLoadedCallback, 0);
            added.RegisterListener(NewCharacterAddCallback, 0);
        }
        else
        {
            loaded.UnregisterListener(PlayerCharacterDataLoadedCallback);
            added.UnregisterListener(NewCharacterAddCallback);
        }
    }

    private void PlayerCharacterDataLoadedCallback(PlayerCharacterDataLoadedSignalArgs _)
    {
        // A repeated load starts over: the old objects are destroyed, and a destroyed manager
        // takes itself out of the stat sources in its OnDestroy.
        foreach (var old in _talentSystemManagers.Values) GameObject.Destroy(old.GameObject);
        // Must come before the loop below, because CreateManager skips characters that are already
        // in the dictionary.
        _talentSystemManagers = [];
        var owned = PlayerCharacterDataManager.Singleton?.OwnedCharacters ?? [];
        foreach (var character in owned) CreateManager(character);
    }

    private void NewCharacterAddCallback(NewCharacterAddSignalArgs args) => CreateManager(args.NewCharacterId);

    private void CreateManager(CharacterIdEnum character)
    {
        // A character announced as new after the load already covered it keeps its first manager;
        // a second one would add its talents to the stats as another source.
        if (_talentSystemManagers.ContainsKey(character)) return;
        var obj = new GameObject(Context, string.Format(System.Globalization.CultureInfo.InvariantCulture, ManagerName, character), Transform);
        var manager = obj.AddComponent<TalentSystemManager>();
        var characters = PlayerCharacterDataManager.Singleton?.Data;
        // Initialize needs the loaded character data to add its stat source. If that is absent or
        // Initialize returns false, the fresh object is destroyed so that no half-made manager
        // stays behind.
        if (characters is not null && manager.Initialize(character, GameGenerics.TalentLibrary, characters)) _talentSystemManagers[character] = manager;
        else GameObject.Destroy(obj);
    }
}
