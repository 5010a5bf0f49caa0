using System.Runtime.CompilerServices;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Character;

/// <summary>
/// One participant of a battle, made of parts that each own one concern. Its action runs from
/// <see cref="YourTurn"/> through the weapons and the effect ticks to <see cref="AttackOnComplete"/>;
/// every step first checks whether the battle is over or the action was cut short by a death.
/// </summary>
public abstract class CharacterBase
{
    private readonly CharacterBasicStatFollower _characterBasicStatFollower;
    private readonly CharacterHp _characterHp;
    private readonly CharacterAttack _characterAttack;
    private readonly CharacterSkills _characterSkills;
    private readonly CharacterEffects _characterEffects;
    private readonly CharacterStats _characterStats;
    private bool _yourTurn;
    private BattleController? _battleController;

    // The signals are made when someone first listens: an enemy usually has no one listening.
    private ActionSignal<int>? _turnCompleteEvent;
    private ActionSignal<HitArgs>? _onHitEvent;
    private ActionSignal<int>? _turnStartEvent;

    protected CharacterBase(CharacterConfig config, int instanceId, BattleEnvironment environment)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(environment);
        Config = config;
        InstanceId = instanceId;
        Environment = environment;
        _characterBasicStatFollower = new CharacterBasicStatFollower(this);
        _characterHp = new CharacterHp(this);
        _characterAttack = new CharacterAttack(this);
        _characterSkills = new CharacterSkills(this);
        _characterEffects = new CharacterEffects(this);
        _characterStats = new CharacterStats(this);
    }

    public int InstanceId { get; }

    public CharacterConfig Config { get; }

    public BattleEnvironment Environment { get; }

    public ActionSignal<int> TurnCompleteEvent => _turnCompleteEvent ??= new();

    public ActionSignal<HitArgs> OnHitEvent => _onHitEvent ??= new();

    public ActionSignal<int> TurnStartEvent => _turnStartEvent ??= new();

    public CharacterBasicStatFollower CharacterBasicStatFollower => _characterBasicStatFollower;

    public CharacterHp CharacterHp => _characterHp;

    public CharacterAttack CharacterAttack => _characterAttack;

    public CharacterSkills CharacterSkills => _characterSkills;

    public CharacterEffects CharacterEffects => _characterEffects;

    public CharacterStats CharacterStats => _characterStats;

    public BattleController? BattleController => _battleController;

    public bool IsYourTurn => _yourTurn;

    /// <summary>True once the battle is complete or the action in progress was abandoned.</summary>
    internal bool ActionHalted => _battleController is { IsActionHalted: true };

    public void SetController(BattleController controller)
    {
        _battleController = controller;
        Initialize();
    }

    public virtual void Initialize()
    {
        _characterStats.Initialize();
        _characterHp.Initialize();
        _characterSkills.Initialize();
        _characterAttack.Initialize();
        _characterEffects.Initialize();
        _characterBasicStatFollower.Initialize();
    }

    public CharacterIdentity GetIdentity() => Config.Identity;

    public string GetDisplayName() => _battleController?.GetDisplayName(this) ?? Config.Identity.DisplayName ?? string.Empty;

    public void YourTurn()
    {
        _yourTurn = true;
        _turnStartEvent?.Raise(CurrentTurnOrder);
        if (ActionHalted) return;
        _characterSkills.YourTurn();
    }

    /// <summary>Lands a hit on this character: records, events, the counter, then the hit points.</summary>
    public void OnHit(HitArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Hits answering hits recurse; past the chain depth a hit is not landed. Should some other
        // chain run away, this ends the battle with an error instead of overflowing the stack.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var controller = _battleController!;
        if (!controller.TryOpenHit()) return;
        controller.AddHit(args);
        try
        {
            _onHitEvent?.Raise(args);
            if (args.IsDodge || controller.IsAbandoned) return;
            if (args.CanDoCounterAttack && _characterHp.IsLive)
            {
                // A fresh weapon per counter keeps this character's own attack untouched.
                new BasicAttack(this).CounterAttack(args.Attacker);
                if (controller.IsAbandoned) return;
            }
            _characterHp.DecreaseHp(args.Damage + args.LifeStealValue);
        }
        finally
        {
            Environment.Story.CloseHit();
        }
    }

    /// <summary>After the basic attack the rage step follows, after the rage attack the effect ticks.</summary>
    public void OnWeaponComplete(WeaponBase weaponBase)
    {
        ArgumentNullException.ThrowIfNull(weaponBase);
        if (ActionHalted) return;
        switch (weaponBase.WeaponId)
        {
            case WeaponIdEnum.BASIC:
                _characterAttack.UseRageAttack();
                break;
            case WeaponIdEnum.RAGE:
                UpdateEffectsAndComplete();
                break;
        }
    }

    public void AttackOnComplete()
    {
        if (ActionHalted) return;
        _turnCompleteEvent?.Raise(CurrentTurnOrder);
        _yourTurn = false;
        _battleController?.NextUnit();
    }

    public void Shrink() => Environment.Register(new ShrinkRecord(this));

    public void Expand() => Environment.Register(new ExpandRecord(this));

    public void ResetCharacter() => _yourTurn = false;

    internal void UpdateEffectsAndComplete()
    {
        if (ActionHalted) return;
        _characterEffects.UpdateTurnEffects();
        AttackOnComplete();
    }

    internal void OnStatValueChanged(StatBase stat, float value)
    {
        _characterHp.OnStatChanged(stat);
        _characterBasicStatFollower.OnStatChanged(stat, value);
    }

    private int CurrentTurnOrder => _battleController?.CurrentTurn?.Order ?? 0;
}
