using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Playback;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Presentation.Playback;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>
/// The stage figure of one battle character, pooled for enemies and kept in the scene for the party.
/// Playback finds it by the character's instance id, which it carries too. It follows its own
/// character's played records (bars, the melee approach and return, death and revive) and tells its
/// listeners of the battle's start and end; the playback director decides when records move on, so
/// nothing here advances the story.
/// </summary>
public abstract class CharacterVisualBase : PropBase
{
    /// <summary>How far in front of its target a melee striker stops, in world units.</summary>
    public const float MeleeReach = 1f;

    private readonly CharacterVisualStatsControlModule _visualStatsControlModule = new();
    private NextRecordSignal? _nextRecordSignal;
    private GameObject? _graph;
    private CharacterMovementModule? _movementModule;
    private int _instanceId;
    private bool _isDeath;
    private bool _dissolving;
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

    public CharacterVisualStatsControlModule VisualStatsControlModule => _visualStatsControlModule;

    public CharacterMovementModule MovementModule => _movementModule ??= new CharacterMovementModule(Transform);

    /// <summary>The figure's own records, for its modules.</summary>
    public ActionSignal<NextRecordSignalArgs> RecordActionSignal { get; } = new();

    public ActionSignal<Empty> BattleStartSignal { get; } = new();

    public ActionSignal<Empty> BattleCompleteSignal { get; } = new();

    public ActionSignal<Empty> CharacterDeathSignal { get; } = new();

    public ActionSignal<Empty> CharacterReviveSignal { get; } = new();

    /// <summary>
    /// Shows the body at once (stopping a dissolve under way, so a revive during a death stays visible)
    /// or dissolves it over the fast animation duration and then switches it off.
    /// </summary>
    public virtual void VisualState(bool state)
    {
        _isDeath = !state;
        _dissolving = !state;
        if (!state) return;
        _dissolve = 1f;
        Graph.GameObject.SetActive(true);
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

    /// <summary>Makes the figure ready for a new battle: shown, standing still, with full bars.</summary>
    public virtual void PrepareCharacter(float hp)
    {
        _preparedHp = hp;
        MovementModule.Stop();
        VisualState(true);
        _visualStatsControlModule.SetStats(hp);
    }

    public override void ResetProp()
    {
        _instanceId = 0;
        _preparedHp = 0f;
        MovementModule.Stop();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable()
    {
        SetActions(false);
        MovementModule.Stop();
    }

    protected override void Update()
    {
        MovementModule.Advance(PlaybackClock.MoveTime(Context));
        if (!_dissolving) return;
        var fast = GameGenerics.GameConfig.AnimationDuration.Fast;
        _dissolve = fast <= 0f ? 0f : MathF.Max(0f, _dissolve - PlaybackClock.AnimationTime(Context) / fast);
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

    private void NextRecordCallback(NextRecordSignalArgs args)
    {
        if (args.CurrentRecord is not { } record) return;
        if (record.RecordType is RecordTypeEnum.BATTLE_WIN or RecordTypeEnum.BATTLE_LOSE) BattleCompleteSignal.Raise(default);
        else if (record.RecordType == RecordTypeEnum.BATTLE_START) BattleStartSignal.Raise(default);
        if (record.Character is not { } character || character.InstanceId != _instanceId) return;
        RecordActionSignal.Raise(args);
        _visualStatsControlModule.RecordAction(record);
        switch (record)
        {
            case WeaponTriggerRecord trigger when trigger.WeaponBase.WeaponId <= WeaponIdEnum.RAGE:
                Strike(trigger);
                break;
            case CharacterDeathRecord:
                DeathComplete();
                break;
            case CharacterReviveRecord:
                CharacterReviveSignal.Raise(default);
                VisualState(true);
                break;
        }
    }

    /// <summary>The melee approach to just in front of the target and, once there, the way back home.</summary>
    private void Strike(WeaponTriggerRecord trigger)
    {
        if (BattleStoryPlayerManager.Singleton is not { BattleStoryState: true }) return;
        if (BattleStoryManager.Singleton?.TryGetVisualCharacter(trigger.Target.InstanceId) is not { } target || target == this) return;
        var toward = MathF.Sign(Transform.Position.X - target.Transform.Position.X);
        var anchor = target.Transform.Position + new Vector3(toward * MeleeReach, 0f, 0f);
        var duration = BattleSpeedSettings.BattleDuration(Context.Preferences);
        var movement = MovementModule;
        movement.UpdateInitPosition();
        movement.MovePosition(anchor, duration, () => movement.MoveInitPosition(duration));
    }
}
