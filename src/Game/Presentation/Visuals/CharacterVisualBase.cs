using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.World.Rendering;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Presentation.Animation;
using Dayfarer.Game.Presentation.Art.Characters;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// The stage figure of one battle character, pooled for enemies and kept in the scene for the party.
/// Playback finds it by the character's instance id, which it carries too. Its body is the skeletal
/// rig of its character, drawn in the world on the figure's "Graph" child with its feet on the
/// figure's position; the body's animations follow the game's visual time scale. The figure follows
/// its own character's played records through its modules (bars, the melee strike, hits, death and
/// revival) and tells its listeners of the battle's start and end. The modules claim the beats they
/// show with holds on the playback director, which alone moves the story on.
/// </summary>
public abstract class CharacterVisualBase : PropBase, IAnimatedCharacter
{
    /// <summary>Skeleton units per world unit: one rig unit is one canvas pixel on the stage, as the game camera frames it.</summary>
    public const float FigureUnitsPerWorldUnit = 100f;

    /// <summary>The world sorting layer of the figures: the stage's layers lie below, weapons and effects above.</summary>
    public const int FigureSortingLayer = 10;

    private readonly CharacterVisualStatsControlModule _visualStatsControlModule = new();
    private readonly AttackModule _attackModule = new();
    private readonly DamageModule _damageModule = new();
    private readonly LifeModule _lifeModule = new();
    private NextRecordSignal? _nextRecordSignal;
    private GameObject? _graph;
    private CharacterMovementModule? _movementModule;
    private CharacterPositionsHelper? _characterPositionsHelper;
    private CharacterRig? _rig;
    private SkeletonAnimation? _body;
    private SkeletonRenderer? _bodyRenderer;
    private CharacterAnimatorModule? _animatorModule;
    private int _instanceId;
    private bool _isDeath;
    private bool _dissolving;
    private bool _initialized;
    private float _dissolve = 1f;
    private float _preparedHp;

    public int InstanceId
    {
        get => _instanceId;
        set => _instanceId = value;
    }

    /// <summary>The child that holds the drawn body; hidden at the end of a death's dissolve.</summary>
    public Transform Graph => (_graph ??= new GameObject(Context, "Graph", Transform)).Transform;

    /// <summary>Whether the figure is shown (neither dead nor hidden).</summary>
    public bool IsShown => !_isDeath;

    /// <summary>How visible the body is, from 1 (whole) to 0 (dissolved).</summary>
    public float Dissolve => _dissolve;

    /// <summary>The hit points the figure was prepared with for its battle.</summary>
    public float PreparedHp => _preparedHp;

    /// <summary>The rig the body shows; setting it builds the body. Null: a figure without a body.</summary>
    public CharacterRig? Rig
    {
        get => _rig;
        set
        {
            if (ReferenceEquals(value, _rig)) return;
            _rig = value;
            BuildBody();
        }
    }

    /// <summary>The skeleton of the body, or null without a rig.</summary>
    public SkeletonAnimation? Body => _body;

    public SkeletonRenderer? BodyRenderer => _bodyRenderer;

    public float UnitsPerWorldUnit => _bodyRenderer?.UnitsPerWorldUnit ?? FigureUnitsPerWorldUnit;

    public CharacterAnimatorModule? AnimatorModule => _animatorModule;

    public CharacterVisualStatsControlModule VisualStatsControlModule => _visualStatsControlModule;

    public CharacterMovementModule MovementModule => _movementModule ??= new CharacterMovementModule(Transform);

    public CharacterPositionsHelper PositionsHelper => _characterPositionsHelper ??= new CharacterPositionsHelper(this);

    public AttackModule AttackModule => _attackModule;

    public DamageModule DamageModule => _damageModule;

    public LifeModule LifeModule => _lifeModule;

    /// <summary>In the middle of its own melee swing, which nothing may cut short.</summary>
    public bool IsStriking =>
        _animatorModule is { HasState: true } animator && animator.AnimationState.GetCurrent(0) is { IsComplete: false } entry
        && entry.Animation.Name == CharacterRig.MeleeAttack;

    /// <summary>The figure's own records, for its modules.</summary>
    public ActionSignal<NextRecordSignalArgs> RecordActionSignal { get; } = new();

    public ActionSignal<Empty> BattleStartSignal { get; } = new();

    public ActionSignal<Empty> BattleCompleteSignal { get; } = new();

    public ActionSignal<Empty> CharacterDeathSignal { get; } = new();

    public ActionSignal<Empty> CharacterReviveSignal { get; } = new();

    /// <summary>
    /// Shows the body at once (stopping a dissolve under way, so a revive during a death stays visible)
    /// and goes back to its loop, or dissolves it over the fast animation duration and then switches it off.
    /// </summary>
    public virtual void VisualState(bool state)
    {
        _isDeath = !state;
        _dissolving = !state;
        if (!state) return;
        _dissolve = 1f;
        ApplyDissolve();
        Graph.GameObject.SetActive(true);
        ResumeLoop();
    }

    /// <summary>Faces right (scale x 1) or left (-1).</summary>
    public void Mirror(bool isLookRight)
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(isLookRight ? MathF.Abs(scale.X) : -MathF.Abs(scale.X), scale.Y, scale.Z);
    }

    public void DeathComplete()
    {
        CharacterDeathSignal.Raise(default);
        VisualState(false);
    }

    /// <summary>Alive again after a revive record.</summary>
    public void Revived()
    {
        _isDeath = false;
        CharacterReviveSignal.Raise(default);
        VisualState(true);
    }

    /// <summary>Queues the loop the figure plays while no record moves it (idle; the party's walk or run).</summary>
    public void ResumeLoop()
    {
        if (_animatorModule is not { HasState: true } animator || _isDeath || _lifeModule.IsDying) return;
        QueueLoop(animator.LiveCycleAnimations);
    }

    /// <summary>
    /// Ready for the next battle without touching the bars (the battle's opening records set them): a
    /// party figure that fell in the last battle stands again, as its character fights again.
    /// </summary>
    public void ReadyForBattle()
    {
        MovementModule.Stop();
        _lifeModule.ResetLife();
        if (!_isDeath && !_dissolving) return;
        if (_animatorModule is { HasState: true } animator) animator.AnimationState.ClearTracks();
        VisualState(true);
    }

    /// <summary>Makes the figure ready for a new battle: shown, standing still, in its loop, with full bars.</summary>
    public virtual void PrepareCharacter(float hp)
    {
        _preparedHp = hp;
        MovementModule.Stop();
        _lifeModule.ResetLife();
        Initialize();
        if (_animatorModule is { HasState: true } animator) animator.AnimationState.ClearTracks();
        VisualState(true);
        _visualStatsControlModule.SetStats(hp);
    }

    public override void ResetProp()
    {
        _instanceId = 0;
        _preparedHp = 0f;
        MovementModule.Stop();
    }

    /// <summary>Readies the modules once while the figure is enabled; they let go when it is disabled.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _animatorModule?.Initialize(this);
        if (_body is not null) _body.TimeScale = CurrentVisualTimeScale();
        _attackModule.Initialize(this);
        _damageModule.Initialize(this);
        _lifeModule.Initialize(this);
    }

    protected virtual void QueueLoop(CharacterLiveCycleAnimations loops) => loops.Idle();

    protected override void OnEnable()
    {
        SetActions(true);
        Initialize();
    }

    protected override void OnDisable()
    {
        SetActions(false);
        MovementModule.Stop();
        _lifeModule.ResetLife();
        if (_animatorModule is { HasState: true } animator) animator.AnimationState.ClearTracks();
        Dispose();
    }

    protected override void Update()
    {
        MovementModule.Advance(PlaybackClock.MoveTime(Context));
        if (!_dissolving) return;
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        _dissolve = fast <= 0f ? 0f : MathF.Max(0f, _dissolve - (PlaybackClock.AnimationTime(Context) / fast));
        ApplyDissolve();
        if (_dissolve > 0f) return;
        _dissolving = false;
        Graph.GameObject.SetActive(false);
    }

    protected virtual void SetActions(bool enable)
    {
        _nextRecordSignal ??= SignalHub.Get<NextRecordSignal>(Context);
        if (enable) _nextRecordSignal.RegisterListener(NextRecordCallback, SignalOrders.Default);
        else _nextRecordSignal.UnregisterListener(NextRecordCallback);
    }

    /// <summary>What the game's visual time scale is heading for: pause is 0, a change under way counts as done.</summary>
    private static float CurrentVisualTimeScale() =>
        GameManager.Singleton is { } manager ? (manager.IsPaused ? 0f : manager.RequestedScale) : GlobalGameHelper.GameTimeScale;

    private void Dispose()
    {
        if (!_initialized) return;
        _initialized = false;
        _animatorModule?.Dispose();
        _attackModule.Dispose();
        _damageModule.Dispose();
        _lifeModule.Dispose();
    }

    private void BuildBody()
    {
        var wasInitialized = _initialized;
        Dispose();
        var graph = Graph.GameObject;
        if (_rig is null)
        {
            if (_bodyRenderer is not null) _bodyRenderer.Enabled = false;
            _animatorModule = null;
            return;
        }
        _body ??= graph.AddComponent<SkeletonAnimation>();
        _bodyRenderer ??= graph.AddComponent<SkeletonRenderer>();
        _bodyRenderer.Enabled = true;
        _bodyRenderer.UnitsPerWorldUnit = FigureUnitsPerWorldUnit;
        _bodyRenderer.SortingLayer = FigureSortingLayer;
        _body.Initialize(_rig.Data);
        _animatorModule = _rig.CreateAnimatorModule(_body);
        // Every rig is drawn facing right; the figure's own mirror turns enemies toward the party.
        _body.FlipX = false;
        _body.ApplyPose();
        ApplyDissolve();
        if (wasInitialized || IsActiveAndEnabled) Initialize();
        ResumeLoop();
    }

    private void ApplyDissolve()
    {
        _body?.SetFloat(SkeletonAnimation.DissolveProperty, _dissolve);
        _bodyRenderer?.Properties.SetFloat(MaterialProperties.DissolveFade, _dissolve);
    }

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record) return;
        if (record.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE) BattleCompleteSignal.Raise(default);
        else if (record.RecordType == RecordTypeEnum.BATTLE_START) BattleStartSignal.Raise(default);
        if (record.Character is not { } character || character.InstanceId != _instanceId) return;
        RecordActionSignal.Raise(args);
        _visualStatsControlModule.RecordAction(record);
    }
}
