/*
 * Ties the party's two character modules to the scene's signals and to the battle. The ally lists
 * are emptied in Awake and the master is built in Start, while the hero waits for the chapter
 * start signal, which has to come before the first GetUnits. GetUnits readies both modules for a
 * fight, and a won battle's end signal sends the hero's result back to its module. The modules
 * reach saved stats, the character factory and the log through this manager.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Camera;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Battle.Party;

/// <summary>
/// The player's side: builds the hero and the master when a chapter starts, hands them to each battle
/// as units (master before hero), keeps the hero's battle result after a win, and walks, runs and stops
/// the party together with the camera. Every character is built on the environment that runs the
/// battles and takes its id from the game's one id generator.
/// </summary>
public sealed class PlayerManager : SerializedMonoSingleton<PlayerManager>
{
    private NuvikControlModule? _nuvikControlModule;
    private AllyControlModule? _allyControlModule;
    private CharacterPositionControlModule _characterPositionControlModule = new();
    private ChapterStartSignal? _chapterStartSignal;
    private NewCharacterAddSignal? _newCharacterAddSignal;
    private BattleStoryEndSignal? _battleStoryEndSignal;
    private SceneChangeSignal? _sceneChangeSignal;

    /// <summary>
    /// Made on first use because the module takes this manager, which a field initializer cannot
    /// pass.
    /// </summary>
    public NuvikControlModule NuvikControlModule => _nuvikControlModule ??= new NuvikControlModule(this);

    public AllyControlModule AllyControlModule => _allyControlModule ??= new AllyControlModule(this);

    public CharacterPositionControlModule CharacterPositionControlModule
    {
        get => _characterPositionControlModule;
        // Null is refused here because PreparePositions calls the module without a check.
        set => _characterPositionControlModule = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal ILogSink? Log => Context.Log;

    /// <summary>Builds the party on the environment that runs the battles, with the game's one id generator.</summary>
    internal CharacterFactory Characters =>
        BattleStoryManager.Singleton?.Characters ?? throw new InvalidOperationException("The party needs the scene's BattleStoryManager to build its characters.");

    protected override void Awake() => Setup();

    protected override void Start() => Initialize();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    public void Setup() => AllyControlModule.Setup();

    /// <summary>
    /// Building an owned master goes through Characters, which BattleStoryManager fills in its own
    /// Awake, so this belongs to Start rather than Awake.
    /// </summary>
    public void Initialize()
    {
        AllyControlModule.CreateMaster();
        PreparePositions();
    }

    public void MovePlayer()
    {
        RaiseAnimation(CharacterAnimationTypeEnum.WALK);
        SetCameraSpeed(GameGenerics.GameConfig.Parallax.CameraSpeed);
        // Walking also puts the time scale back to 1; running and stopping leave it as it is.
        GameManager.Singleton?.ChangeTimeScale(1f);
    }

    public void RunPlayer()
    {
        RaiseAnimation(CharacterAnimationTypeEnum.RUN);
        SetCameraSpeed(GameGenerics.GameConfig.Parallax.RunSpeed);
    }

    public void StopPlayer()
    {
        RaiseAnimation(CharacterAnimationTypeEnum.IDLE);
        SetCameraSpeed(0f);
    }

    /// <summary>The player units of a battle: the master (when owned) before the hero.</summary>
    public List<BattleUnit> GetUnits()
    {
        var nuvik = NuvikControlModule;
        // Throws when no chapter has started, since the hero does not exist until CreateNuvik has
        // run.
        nuvik.PrepareNuvik();
        // Must run before Allies is read below: CreateMaster can replace the master yet keep the
        // unit of the earlier one, and this call rebuilds the list around the current master.
        AllyControlModule.PrepareCharacters();
        List<BattleUnit> units = [new BattleUnit(nuvik.Player, Units.BattleSideEnum.PLAYER_SIDE, nuvik.NuvikVisual), .. AllyControlModule.Allies];
        // A master that fell in the last battle fights again in this one, so its figure stands again too.
        foreach (var unit in units) unit.CharacterVisual?.ReadyForBattle();
        PreparePositions();
        // The list starts as hero, master with keys 2 and 1, so sorting gives master, hero. Only
        // the returned order changes; stage slots are filled hero first.
        return [.. units.OrderBy(u => TypeOrder(u.Character?.GetIdentity().CharacterType))];
    }

    public void PreparePositions()
    {
        // The hero's figure takes slot 0 and the allies follow. The number of figures picks the
        // layout, so hero and master need one with exactly two positions; a unit without a figure
        // is not counted.
        var transforms = new List<Transform>();
        if (NuvikControlModule.NuvikVisual is { } hero) transforms.Add(hero.Transform);
        foreach (var ally in AllyControlModule.Allies)
        {
            if (ally.CharacterVisual is { } visual) transforms.Add(visual.Transform);
        }
        // With no figures there is nothing to place, and the call would only look for a layout of
        // zero slots.
        if (transforms.Count > 0) _characterPositionControlModule.PrepareTransforms(transforms, false, Log);
    }

    /// <summary>
    /// Without a data manager the comparison is null == true, so the character counts as not owned.
    /// </summary>
    internal bool Owns(CharacterIdEnum id) => PlayerCharacterDataManager.Singleton?.OwnedCharacters.Contains(id) == true;

    /// <summary>
    /// Unlike Owns, this fails without a data manager, because a character cannot be built without
    /// its stats.
    /// </summary>
    internal IEnumerable<StatBase> SavedStats(CharacterIdEnum id) =>
        (PlayerCharacterDataManager.Singleton ?? throw new InvalidOperationException("The party needs the owned characters' saved stats.")).GetStats(id);

    /// <summary>
    /// Lower numbers come first in a battle's unit list; a unit without a character falls to 3,
    /// after the hero.
    /// </summary>
    private static int TypeOrder(CharacterTypeEnum? type) => type switch
    {
        CharacterTypeEnum.BUDDY => 0,
        CharacterTypeEnum.MASTER => 1,
        CharacterTypeEnum.PLAYER => 2,
        _ => 3,
    };

    private void SetActions(bool enable)
    {
        // The signals are kept in fields, so disabling unregisters from the same objects that
        // enabling registered with.
        _chapterStartSignal ??= SignalHub.Get<ChapterStartSignal>(Context);
        _newCharacterAddSignal ??= SignalHub.Get<NewCharacterAddSignal>(Context);
        _battleStoryEndSignal ??= SignalHub.Get<BattleStoryEndSignal>(Context);
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (enable)
        {
            _chapterStartSignal.RegisterListener(ChapterStartCallback, SignalOrders.Default);
            _newCharacterAddSignal.RegisterListener(NewCharacterAddCallback, SignalOrders.Default);
            _battleStoryEndSignal.RegisterListener(BattleStoryEndCallback, SignalOrders.Default);
            _sceneChangeSignal.RegisterListener(SceneChangeCallback, SignalOrders.Default);
        }
        else
        {
            _chapterStartSignal.UnregisterListener(ChapterStartCallback);
            _newCharacterAddSignal.UnregisterListener(NewCharacterAddCallback);
            _battleStoryEndSignal.UnregisterListener(BattleStoryEndCallback);
            _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
        }
    }

    private void ChapterStartCallback(ChapterStartSignalArgs args)
    {
        // Starts the run over: the hero gets its saved stats again and only the RESTORE_RAGE
        // skill.
        NuvikControlModule.CreateNuvik();
        AllyControlModule.CreateMaster();
        MovePlayer();
    }

    private void NewCharacterAddCallback(NewCharacterAddSignalArgs args) => AllyControlModule.CreateMaster();

    private void BattleStoryEndCallback(BattleStoryEndSignalArgs args)
    {
        // After a loss the run's stats keep the values they had before the battle.
        if (args.IsWin) NuvikControlModule.BattleComplete();
    }

    private void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        // Returning home shows the hero's figure and rebuilds the master, but leaves the hero's
        // character and run stats alone until the next chapter start.
        if (args.CurrentScene != SceneTypeEnum.HOME) return;
        NuvikControlModule.NuvikVisual?.VisualState(true);
        AllyControlModule.CreateMaster();
        MovePlayer();
    }

    private void RaiseAnimation(CharacterAnimationTypeEnum type) =>
        SignalHub.Get<PlayerAnimationChangeSignal>(Context).Raise(new PlayerAnimationChangeSignalArgs(type));

    private static void SetCameraSpeed(float speed)
    {
        if (GameCameraManager.Singleton is { } camera) camera.Speed = speed;
    }
}
