/*
 * Times a whole simulated fight, the building of its characters included. Setup loads the battle
 * content and the default stats of hero and master once; each invocation makes its own
 * environment, factory, units and simulator from them and returns the story's length, so the work
 * has a used result. Only the content, the saved stats and the seed counter carry over between
 * invocations.
 */
using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// A typical battle: hero and master against three early enemies, from fresh characters (the party's
/// stat copies and the enemies are built as a battle step builds them) to the end record.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleSimulationBenchmark
{
    private BattleContent _content = null!;
    private List<StatBase> _heroSaved = null!;
    private List<StatBase> _masterSaved = null!;
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        _content = BattleContentLoader.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink()));
        var factory = new CharacterFactory(new BattleEnvironment(new SeededRandom(0), _content, new BattleStory()));
        _heroSaved = factory.DefaultStats(CharacterIdEnum.PLAYER);
        _masterSaved = factory.DefaultStats(CharacterIdEnum.MASTER);
    }

    [Benchmark]
    public int HeroAndMasterAgainstThreeEnemies()
    {
        // The mask keeps the seed within 0 to 1023: the 1024th call uses 1023 and the next starts
        // again at 0, so long runs repeat the same seeds. It still holds if the counter overflows
        // to a negative number.
        var environment = new BattleEnvironment(new SeededRandom(_seed++ & 1023), _content, new BattleStory());
        var factory = new CharacterFactory(environment);
        var enemies = new[]
        {
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2),
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 120, 15, 2),
            factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, 140, 16, 3),
        };
        var story = environment.Story.StartNew();
        var master = factory.CreateMaster(Copies(_masterSaved));
        var hero = factory.CreateHero(Copies(_heroSaved));
        var simulator = new BattleStorySimulator(environment);
        simulator.StartFight([
            CharacterFactory.PlayerUnit(master), CharacterFactory.PlayerUnit(hero),
            CharacterFactory.EnemyUnit(enemies[0]), CharacterFactory.EnemyUnit(enemies[1]), CharacterFactory.EnemyUnit(enemies[2]),
        ]);
        return story.Count;
    }

    /// <summary>
    /// Builds a new Stat from each saved one, so a battle's characters get stat objects of their
    /// own and the saved lists can serve the next invocation.
    /// </summary>
    private static List<StatBase> Copies(List<StatBase> saved)
    {
        var list = new List<StatBase>(saved.Count);
        foreach (var stat in saved) list.Add(new Stat(stat));
        return list;
    }
}
