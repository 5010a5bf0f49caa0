using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// The typical battle the benchmarks time: hero and master against three early enemies, from fresh
/// characters (the party's stat copies and the enemies are built as a battle step builds them) to the end record.
/// </summary>
public sealed class BattleBenchFixture
{
    private readonly List<StatBase> _heroSaved;
    private readonly List<StatBase> _masterSaved;
    private readonly SeededRandom _ids = new(7);
    private int _seed;

    public BattleBenchFixture()
    {
        Content = BattleContentLoader.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink()));
        var factory = new CharacterFactory(new BattleEnvironment(new SeededRandom(0), Content, new BattleStory()), new UniqueIntGenerator(new SeededRandom(0)));
        _heroSaved = factory.DefaultStats(CharacterIdEnum.PLAYER);
        _masterSaved = factory.DefaultStats(CharacterIdEnum.MASTER);
    }

    public BattleContent Content { get; }

    /// <summary>Plays one battle; <paramref name="prepareHero"/> may give the hero its skills first. Returns the story length.</summary>
    public int Fight(Action<CharacterBase>? prepareHero = null)
    {
        var environment = new BattleEnvironment(new SeededRandom(_seed++ & 1023), Content, new BattleStory());
        // A run's worth of ids per battle: one generator kept for millions of battles would only grow.
        var factory = new CharacterFactory(environment, new UniqueIntGenerator(_ids));
        var enemies = new[]
        {
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2),
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2),
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 140, 16, 3),
        };
        var story = environment.Story.StartNew();
        var master = factory.CreateMaster(Copies(_masterSaved));
        var hero = factory.CreateHero(Copies(_heroSaved));
        prepareHero?.Invoke(hero);
        var simulator = new BattleStorySimulator(environment);
        simulator.StartFight([
            CharacterFactory.PlayerUnit(master), CharacterFactory.PlayerUnit(hero),
            CharacterFactory.EnemyUnit(enemies[0]), CharacterFactory.EnemyUnit(enemies[1]), CharacterFactory.EnemyUnit(enemies[2]),
        ]);
        return story.Count;
    }

    private static List<StatBase> Copies(List<StatBase> saved)
    {
        var list = new List<StatBase>(saved.Count);
        foreach (var stat in saved) list.Add(new Stat(stat));
        return list;
    }
}
