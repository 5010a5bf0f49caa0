using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Bench.Battle;

/// <summary>
/// The battles the benchmarks time: hero and master against early enemies (three in the typical one),
/// from fresh characters (the party's stat copies and the enemies are built as a battle step builds
/// them) to the end record.
/// </summary>
public sealed class BattleBenchFixture
{
    // Battles per id generator (and per cycle of seeds; a power of two): the game keeps one generator
    // for a whole run, so a battle pays for a share of its growth, not for a fresh one; renewing it
    // bounds its growth over millions of battles.
    private const int BattlesPerRun = 1024;

    // Hit points, attack and defence of the early enemies, repeated for longer lines.
    private static readonly (float Hp, float Attack, float Defence)[] EnemySteps = [(120, 15, 2), (120, 15, 2), (140, 16, 3)];

    private readonly List<StatBase> _heroSaved;
    private readonly List<StatBase> _masterSaved;
    private readonly SeededRandom _ids = new(7);
    private UniqueIntGenerator _instanceIds = null!;
    private int _seed;

    public BattleBenchFixture()
    {
        Content = BattleContentLoader.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink()));
        var factory = new CharacterFactory(new BattleEnvironment(new SeededRandom(0), Content, new BattleStory()), new UniqueIntGenerator(new SeededRandom(0)));
        _heroSaved = factory.DefaultStats(CharacterIdEnum.PLAYER);
        _masterSaved = factory.DefaultStats(CharacterIdEnum.MASTER);
    }

    public BattleContent Content { get; }

    /// <summary>Plays the typical battle against three enemies; see <see cref="Fight(int, Action{CharacterBase}?)"/>.</summary>
    public int Fight(Action<CharacterBase>? prepareHero = null) => Fight(3, prepareHero);

    /// <summary>Plays one battle; <paramref name="prepareHero"/> may give the hero its skills first. Returns the story length.</summary>
    public int Fight(int enemyCount, Action<CharacterBase>? prepareHero = null)
    {
        var battle = _seed++ & (BattlesPerRun - 1);
        if (battle == 0) _instanceIds = new UniqueIntGenerator(_ids);
        var environment = new BattleEnvironment(new SeededRandom(battle), Content, new BattleStory());
        var factory = new CharacterFactory(environment, _instanceIds);
        var enemies = new CharacterBase[enemyCount];
        for (var i = 0; i < enemyCount; i++)
        {
            var (hp, attack, defence) = EnemySteps[i % EnemySteps.Length];
            enemies[i] = factory.CreateEnemy(CharacterIdEnum.OFFICIER_SNATCH, hp, attack, defence);
        }
        var story = environment.Story.StartNew();
        var master = factory.CreateMasterFromSaved(_masterSaved);
        var hero = factory.CreateHeroFromSaved(_heroSaved);
        prepareHero?.Invoke(hero);
        var units = new List<BattleUnit>(enemyCount + 2) { CharacterFactory.PlayerUnit(master), CharacterFactory.PlayerUnit(hero) };
        foreach (var enemy in enemies) units.Add(CharacterFactory.EnemyUnit(enemy));
        new BattleStorySimulator(environment).StartFight(units);
        return story.Count;
    }
}
