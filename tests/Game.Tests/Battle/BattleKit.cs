using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Randomness;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Tests.Battle;

/// <summary>Builds battles from the shipped content for tests; each call makes its own objects.</summary>
internal sealed class BattleKit
{
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    public BattleKit(IRandomSource? random = null, BattleContent? content = null)
    {
        Content = content ?? LoadShipped();
        Story = new BattleStory();
        Story.StartNew();
        Environment = new BattleEnvironment(random ?? new SeededRandom(1), Content, Story, Log);
        // Ids come from a stream of their own, so making characters draws nothing a battle would.
        Factory = new CharacterFactory(Environment, new UniqueIntGenerator(new SeededRandom(0)));
    }

    public BattleContent Content { get; }
    public BattleStory Story { get; }
    public BattleEnvironment Environment { get; }
    public CharacterFactory Factory { get; }
    public MemoryLogSink Log { get; } = new();
    public List<StoryRecordBase> Records => Story.Records!;

    public static BattleContent LoadShipped() => BattleContentLoader.Load(new ResourceStore(ResourceRoot, new MemoryLogSink()));

    /// <summary>The hero with its default stats, changed by the given values before the battle refresh.</summary>
    public CharacterBase Hero(params (StatIdEnum Id, float Value)[] stats) => Party(CharacterIdEnum.PLAYER, stats);

    public CharacterBase Master(params (StatIdEnum Id, float Value)[] stats) => Party(CharacterIdEnum.MASTER, stats);

    public CharacterBase Party(CharacterIdEnum id, (StatIdEnum Id, float Value)[] stats)
    {
        var list = Factory.DefaultStats(id);
        foreach (var (statId, value) in stats) list.First(s => s.StatId == statId).SetDefaultValue(value);
        return Factory.CreatePartyMember(id, list);
    }

    public CharacterBase Enemy(float hp, float atk, float def, CharacterIdEnum id = CharacterIdEnum.OFFICIER_SNATCH,
        params (StatIdEnum Id, float Value)[] stats)
    {
        var enemy = Factory.CreateEnemy(id, hp, atk, def);
        foreach (var (statId, value) in stats) enemy.CharacterStats.GetStat(statId)!.SetValue(value);
        return enemy;
    }

    /// <summary>Simulates party (in the given order) against enemies in a fresh story.</summary>
    public BattleController Fight(IEnumerable<CharacterBase> party, IEnumerable<CharacterBase> enemies)
    {
        var simulator = new BattleStorySimulator(Environment);
        var units = party.Select(CharacterFactory.PlayerUnit).Concat(enemies.Select(CharacterFactory.EnemyUnit)).ToList();
        Story.StartNew();
        simulator.StartFight(units);
        return simulator.BattleController!;
    }

    /// <summary>Joins the characters to a battle without playing it (for part-level tests).</summary>
    public BattleController Join(IEnumerable<CharacterBase> party, IEnumerable<CharacterBase> enemies)
    {
        var controller = new BattleController(Environment);
        var units = party.Select(CharacterFactory.PlayerUnit).Concat(enemies.Select(CharacterFactory.EnemyUnit)).ToList();
        controller.JoinUnits(units);
        return controller;
    }

    /// <summary>Record types registered from the given index on.</summary>
    public IEnumerable<RecordTypeEnum> Types(int from = 0) => Records.Skip(from).Select(r => r.RecordType);

    public int Mark() => Records.Count;

    public static float Value(CharacterBase c, StatIdEnum id) => c.CharacterStats.GetStat(id)!.Value;

    public static void Set(CharacterBase c, StatIdEnum id, float value) => c.CharacterStats.GetStat(id)!.SetValue(value);

    public string Dump() => string.Join("\n", Records.Select(r => $"{r.Index}-{r.RecordType}-{r.HitIndex}-{r.GetInfo()}"));
}

/// <summary>A random source that plays back given draws, then falls back to a fixed value.</summary>
internal sealed class ScriptedRandom(float fallbackFloat = 0.999f, int fallbackInt = 99) : IRandomSource
{
    private readonly Queue<float> _floats = new();
    private readonly Queue<int> _ints = new();

    public ScriptedRandom Floats(params float[] values)
    {
        foreach (var v in values) _floats.Enqueue(v);
        return this;
    }

    public ScriptedRandom Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public int FloatsLeft => _floats.Count;

    public int Range(int min, int maxExclusive) => _ints.Count > 0 ? _ints.Dequeue() : Math.Min(fallbackInt, maxExclusive - 1);

    public float Range(float min, float max) => NextFloat() * (max - min) + min;

    public float NextFloat() => _floats.Count > 0 ? _floats.Dequeue() : fallbackFloat;
}
