using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;

namespace Dayfarer.Game.Battle.Character;

/// <summary>The hero.</summary>
public sealed class PlayerCharacter(CharacterConfig config, int instanceId, BattleEnvironment environment)
    : CharacterBase(config, instanceId, environment);

/// <summary>The master companion.</summary>
public sealed class MasterCharacter(CharacterConfig config, int instanceId, BattleEnvironment environment)
    : CharacterBase(config, instanceId, environment);

/// <summary>A buddy: starts without skills.</summary>
public sealed class BuddyCharacter : CharacterBase
{
    public BuddyCharacter(CharacterConfig config, int instanceId, BattleEnvironment environment)
        : base(config, instanceId, environment)
    {
        CharacterSkills.UpdateSkills([]);
    }
}

/// <summary>An enemy built from the library's stats with the step's hit points, attack and defence.</summary>
public sealed class EnemyCharacter : CharacterBase
{
    public EnemyCharacter(CharacterConfig config, int instanceId, BattleEnvironment environment, float hp, float atk, float def)
        : base(config, instanceId, environment)
    {
        var skills = config is EnemyConfig enemy ? enemy.GetSkills() : [];
        CharacterStats.SetLibraryStats(hp, atk, def);
        CharacterSkills.TakeSkills(skills);
    }
}
