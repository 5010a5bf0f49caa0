using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Identity;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Character;

/// <summary>
/// Builds battle characters and units from content: the hero and the master from a stat list (saved
/// stats, or the library with the character's defaults), enemies from a step's hit points, attack and
/// defence. Every character is refreshed and ready for a battle. Party and enemies draw their
/// instance ids from the one generator given, so no two characters of a run share an id.
/// </summary>
public sealed class CharacterFactory(BattleEnvironment environment, UniqueIntGenerator instanceIds)
{
    private readonly UniqueIntGenerator _instanceIds = instanceIds ?? throw new ArgumentNullException(nameof(instanceIds));

    public BattleEnvironment Environment { get; } = environment ?? throw new ArgumentNullException(nameof(environment));

    /// <summary>Fresh library stats carrying the character's default values (as a first save would seed them).</summary>
    public List<StatBase> DefaultStats(CharacterIdEnum characterId)
    {
        var content = Environment.Content;
        var stats = content.StatLibrary.GetStatList();
        var config = content.CharacterLibrary.GetCharacter(characterId);
        if (config is null) return stats;
        foreach (var stat in stats)
        {
            if (config.DefaultStats.TryGetValue(stat.StatId, out var value)) stat.SetDefaultValue(value);
        }
        return stats;
    }

    public CharacterBase CreateHero(List<StatBase>? stats = null) => CreatePartyMember(CharacterIdEnum.PLAYER, stats);

    public CharacterBase CreateMaster(List<StatBase>? stats = null) => CreatePartyMember(CharacterIdEnum.MASTER, stats);

    public CharacterBase CreatePartyMember(CharacterIdEnum characterId, List<StatBase>? stats = null)
    {
        var character = NewPartyMember(characterId);
        character.CharacterStats.SetStats(stats ?? DefaultStats(characterId));
        character.CharacterStats.RefreshCurrentStats();
        return character;
    }

    /// <summary>The hero with copies of its saved stats, which the battle never changes.</summary>
    public CharacterBase CreateHeroFromSaved(IReadOnlyList<StatBase> saved) => CreatePartyMemberFromSaved(CharacterIdEnum.PLAYER, saved);

    public CharacterBase CreateMasterFromSaved(IReadOnlyList<StatBase> saved) => CreatePartyMemberFromSaved(CharacterIdEnum.MASTER, saved);

    /// <summary>
    /// As <see cref="CreatePartyMember"/> with a list of fresh copies of <paramref name="saved"/>, but a
    /// copy is only made of the stats the battle asks for.
    /// </summary>
    public CharacterBase CreatePartyMemberFromSaved(CharacterIdEnum characterId, IReadOnlyList<StatBase> saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        var character = NewPartyMember(characterId);
        character.CharacterStats.CopyStats(saved);
        character.CharacterStats.RefreshCurrentStats();
        return character;
    }

    /// <summary>An unknown enemy id builds the fallback enemy with the given numbers.</summary>
    public EnemyCharacter CreateEnemy(CharacterIdEnum monsterType, float hp, float attack, float defence)
    {
        var config = Environment.Content.CharacterLibrary.GetCharacter(monsterType)
            ?? throw new InvalidOperationException("The character library has no fallback enemy.");
        var enemy = new EnemyCharacter(config, NextId(), Environment, hp, attack, defence);
        enemy.CharacterStats.RefreshCurrentStats();
        return enemy;
    }

    public static BattleUnit PlayerUnit(CharacterBase character) => new(character, BattleSideEnum.PLAYER_SIDE);

    public static BattleUnit EnemyUnit(CharacterBase character) => new(character, BattleSideEnum.ENEMY_SIDE);

    private CharacterBase NewPartyMember(CharacterIdEnum characterId)
    {
        var config = Environment.Content.CharacterLibrary.GetCharacter(characterId)
            ?? throw new InvalidOperationException($"No character configuration for {characterId}.");
        return characterId switch
        {
            CharacterIdEnum.PLAYER => new PlayerCharacter(config, NextId(), Environment),
            CharacterIdEnum.MASTER => new MasterCharacter(config, NextId(), Environment),
            _ => new BuddyCharacter(config, NextId(), Environment),
        };
    }

    private int NextId() => _instanceIds.GenerateUniqueInt();
}
