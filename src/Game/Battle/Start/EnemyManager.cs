using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Start;

/// <summary>
/// Builds the enemies of the journey's battle step: one unit per listed enemy, each with its pooled
/// figure placed on the enemy side's stage slots, on the environment that runs the battle.
/// </summary>
public sealed class EnemyManager : SerializedMonoSingleton<EnemyManager>
{
    private CharacterPositionControlModule _characterPositionControlModule = new();
    private List<BattleUnit> _currentUnits = [];

    public CharacterPositionControlModule CharacterPositionControlModule
    {
        get => _characterPositionControlModule;
        set => _characterPositionControlModule = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The parent of the enemy slots; it rides ahead of the camera.</summary>
    public Transform? PositionsParent { get; set; }

    public IReadOnlyList<BattleUnit> CurrentUnits => _currentUnits;

    /// <summary>The pool id of an enemy figure: its character id's name in lower case.</summary>
    public static string PoolId(CharacterIdEnum characterId) => GenericMethods.CheckSpecialCharacters(characterId.ToString().ToLowerInvariant());

    /// <summary>Builds and places the step's enemies; returns their figures in unit order.</summary>
    public List<PropBase> PrepareBattle()
    {
        PrepareUnits();
        PrepareTransforms();
        return [.. _currentUnits.Select(u => (PropBase)u.CharacterVisual!)];
    }

    public void PrepareUnits()
    {
        var step = JourneyManager.Singleton?.CurrentStep as BattleStep
            ?? throw new InvalidOperationException("Enemies are built at a battle step.");
        var characters = BattleStoryManager.Singleton?.Characters
            ?? throw new InvalidOperationException("Enemies need the scene's BattleStoryManager.");
        var pool = LevelPropsPoolManager.Singleton ?? throw new InvalidOperationException("Enemy figures come from the level prop pool.");
        var units = new List<BattleUnit>(step.Enemies.Count);
        foreach (var args in step.Enemies)
        {
            var character = characters.CreateEnemy(args.MonsterType, args.Hp, args.Attack, args.Defence);
            var id = character.InstanceId;
            var prop = pool.GetProp(PoolId(character.GetIdentity().CharacterId));
            var visual = prop.GetComponent<DefaultEnemyVisual>()
                ?? throw new InvalidOperationException($"The prop '{prop.Name}' is not an enemy figure.");
            visual.InstanceId = id;
            visual.PrepareCharacter(args.Hp);
            units.Add(new BattleUnit(character, BattleSideEnum.ENEMY_SIDE, visual));
        }
        _currentUnits = units;
    }

    public void PrepareTransforms() =>
        _characterPositionControlModule.PrepareTransforms([.. _currentUnits.Select(u => u.CharacterVisual!.Transform)], true, Context.Log);
}
