using BenchmarkDotNet.Attributes;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// The typical battle with a hero carrying ten skills of different kinds (daggers, bolts, spears,
/// heals, passives and its rage), copied fresh from the library for each battle.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleWithSkillsBenchmark
{
    private static readonly SkillIdEnum[] TenSkills =
    [
        SkillIdEnum.RESTORE_RAGE, SkillIdEnum.DAGGER, SkillIdEnum.HITS_BOLT, SkillIdEnum.ATK, SkillIdEnum.HP,
        SkillIdEnum.COMBO, SkillIdEnum.LIGHT_SPEAR, SkillIdEnum.ALCHEMIST, SkillIdEnum.CRITICAL_RECOVERY, SkillIdEnum.POISONED_WEAPON,
    ];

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
    public int HeroWithTenSkillsAndMasterAgainstThreeEnemies()
    {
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
        var skills = new List<SkillBase>(TenSkills.Length);
        foreach (var id in TenSkills) skills.Add(_content.SkillLibrary.GetSkillById(id)!);
        hero.CharacterSkills.UpdateSkills(skills);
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
