using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Units;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>
/// The scene's battle registry: simulates a battle when the battle step starts, keeps the story, and
/// lets playback find a unit's character, visual and side by instance id. The simulation itself lives
/// in <see cref="BattleStorySimulator"/>, made with the scene; <see cref="Characters"/> builds the
/// characters that fight, with instance ids from the game manager's one generator.
/// </summary>
public sealed class BattleStoryManager : SerializedMonoSingleton<BattleStoryManager>
{
    public const float PlaybackStartDelay = 0.5f;

    private BattleStorySimulator? _simulator;
    private CharacterFactory? _characters;
    private BattleStory? _fallbackStory;

    /// <summary>
    /// Gives the units of the coming battle; unset, they are the party's (master, hero) followed by the
    /// battle step's enemies.
    /// </summary>
    public Func<IEnumerable<BattleUnit>>? UnitSource { get; set; }

    public BattleStory Story => _simulator?.Environment.Story ?? (_fallbackStory ??= new BattleStory());

    public List<StoryRecordBase>? Registery => Story.Records;

    public BattleController? BattleController => _simulator?.BattleController;

    public IReadOnlyList<BattleUnit> BattleUnits => _simulator?.BattleUnits ?? [];

    /// <summary>The environment battles run on; there is none while the battle content cannot be loaded.</summary>
    public BattleEnvironment Environment => _simulator?.Environment ?? throw NotPrepared();

    /// <summary>Builds the party and the enemies on <see cref="Environment"/>.</summary>
    public CharacterFactory Characters => _characters ?? throw NotPrepared();

    /// <summary>Loads and checks the battle content with the scene, so a broken configuration shows at once.</summary>
    protected override void Awake() => TryPrepare();

    public void InitializeBattle()
    {
        Story.StartNew();
        StartFight();
    }

    /// <summary>
    /// Simulates the battle and schedules its playback. Without usable battle content the battle counts
    /// as lost, so the run goes on.
    /// </summary>
    public void StartFight()
    {
        if (TryPrepare()) _simulator!.StartFight(UnitSource?.Invoke() ?? SceneUnits());
        else Story.Register(new BattleLoseRecord());
        var context = Context;
        SignalHub.Get<BattleStoryReadySignal>(context).Raise(default);
        var story = Story.Records ?? [];
        context.Tweens.DelayedCall(PlaybackStartDelay,
            () => SignalHub.Get<BattleStoryStartSignal>(context).Raise(new BattleStoryStartSignalArgs(story)), ignoreTimeScale: true);
    }

    public void RegisterStory(StoryRecordBase storyRecord) => Story.Register(storyRecord);

    public CharacterBase GetCharacter(int instanceId) => Find(instanceId).Character!;

    public Presentation.Visuals.CharacterVisualBase? GetVisualCharacter(int instanceId) => Find(instanceId).CharacterVisual;

    public BattleSideEnum GetBattleSide(int instanceId) => Find(instanceId).UnitType;

    /// <summary>The figure of the unit with the id in the last battle, or none.</summary>
    public Presentation.Visuals.CharacterVisualBase? TryGetVisualCharacter(int instanceId)
    {
        foreach (var unit in BattleUnits)
        {
            if (unit.Character?.InstanceId == instanceId) return unit.CharacterVisual;
        }
        return null;
    }

    /// <summary>The side of the unit with the id in the last battle, or BLANK when none has it.</summary>
    public BattleSideEnum TryGetBattleSide(int instanceId)
    {
        foreach (var unit in BattleUnits)
        {
            if (unit.Character?.InstanceId == instanceId) return unit.UnitType;
        }
        return BattleSideEnum.BLANK;
    }

    private static List<BattleUnit> SceneUnits() =>
        [.. Party.PlayerManager.Singleton?.GetUnits() ?? [], .. Battle.Start.EnemyManager.Singleton?.CurrentUnits ?? []];

    /// <summary>Makes the simulator once; false (logged) while the content cannot be loaded, so a later battle tries again.</summary>
    private bool TryPrepare()
    {
        if (_simulator is not null) return true;
        var context = Context;
        BattleContent content;
        try
        {
            content = GameGenerics.BattleContent;
        }
        catch (InvalidDataException e)
        {
            context.Log.Error("Battle content could not be loaded; battles count as lost.\n" + e.Message);
            return false;
        }
        var environment = new BattleEnvironment(context.Random, content, new BattleStory(), context.Log);
        // The game's scene always has the game manager; a scene set up without one (a test's) still
        // gets one generator for all its characters.
        var instanceIds = GameManager.Singleton?.InstanceIdGenerator ?? new UniqueIntGenerator(context.Random);
        _characters = new CharacterFactory(environment, instanceIds);
        _simulator = new BattleStorySimulator(environment);
        return true;
    }

    private static InvalidOperationException NotPrepared() =>
        new("The battle content could not be loaded, so there is no battle environment.");

    private BattleUnit Find(int instanceId)
    {
        foreach (var unit in BattleUnits)
        {
            if (unit.Character?.InstanceId == instanceId) return unit;
        }
        throw new ArgumentException($"No unit of the last battle has instance id {instanceId}.", nameof(instanceId));
    }
}
