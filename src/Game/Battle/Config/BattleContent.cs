/*
 * Bundles the libraries and settings a battle reads into one object, which BattleContentLoader
 * fills from separately read assets and passes to BattleContentValidator before returning it to
 * its caller.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;

namespace Dayfarer.Game.Battle.Config;

/// <summary>The configuration a battle reads, loaded and checked together.</summary>
public sealed class BattleContent(StatLibrary stats, CharacterLibrary characters, ElementConfigs elements, BattleConfig battle, WeaponLibrary weapons)
{
    public StatLibrary StatLibrary { get; } = stats;

    public CharacterLibrary CharacterLibrary { get; } = characters;

    public ElementConfigs ElementConfigs { get; } = elements;

    public BattleConfig BattleConfig { get; } = battle;

    public WeaponLibrary WeaponLibrary { get; } = weapons;
}
