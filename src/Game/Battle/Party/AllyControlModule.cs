using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Presentation.Visuals;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Party;

/// <summary>
/// The hero's companions: the master, rebuilt from its saved stats whenever the party is set up anew,
/// and the buddies, which the data model keeps but no battle takes yet.
/// </summary>
public sealed class AllyControlModule(PlayerManager owner)
{
    private CharacterBase? _master;
    private MasterVisual? _masterVisual;
    private List<CharacterBase> _buddies = [];
    private List<BattleUnit> _allies = [];
    private List<CharacterIdEnum> _selectedBuddies = [];

    public CharacterBase? Master => _master;

    public MasterVisual? MasterVisual
    {
        get => _masterVisual;
        set => _masterVisual = value;
    }

    public IReadOnlyList<BattleUnit> Allies => _allies;

    public void Setup()
    {
        _allies = [];
        _buddies = [];
        _selectedBuddies = [];
    }

    /// <summary>A new master from the saved stats, or the master hidden while it is not owned.</summary>
    public void CreateMaster()
    {
        if (!owner.Owns(CharacterIdEnum.MASTER))
        {
            _masterVisual?.VisualState(false);
            return;
        }
        _masterVisual?.VisualState(true);
        var master = owner.Characters.CreatePartyMember(CharacterIdEnum.MASTER, [.. owner.SavedStats(CharacterIdEnum.MASTER)]);
        if (_masterVisual is not null) _masterVisual.InstanceId = master.InstanceId;
        _master = master;
        if (!_allies.Any(u => u.Character?.GetIdentity().CharacterId == CharacterIdEnum.MASTER))
            _allies.Add(new BattleUnit(master, BattleSideEnum.PLAYER_SIDE, _masterVisual));
    }

    public void CheckMaster() => CreateMaster();

    /// <summary>The ally units of the coming battle: the current master alone.</summary>
    public void PrepareCharacters()
    {
        _allies.Clear();
        PrepareMaster();
    }

    public void PrepareMaster()
    {
        if (_master is null) return;
        _master.CharacterStats.RefreshCurrentStats();
        if (!_allies.Any(u => u.Character?.GetIdentity().CharacterType == CharacterTypeEnum.MASTER))
            _allies.Add(new BattleUnit(_master, BattleSideEnum.PLAYER_SIDE, _masterVisual));
    }

    public void SelectBuddies(IEnumerable<CharacterIdEnum> buddies) => _selectedBuddies = [.. buddies];

    public CharacterBase? GetBuddy(CharacterIdEnum id) => _buddies.FirstOrDefault(b => b.GetIdentity().CharacterId == id);

    public int GetBuddyCount() => _buddies.Count;
}
