using System.Globalization;
using System.Numerics;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Hit;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Battle.Skills;

/// <summary>
/// A skill attached to one battle character. It hooks itself into its character's and the battle's
/// action signals when initialised, and when its kind's condition holds it runs its features and its
/// own action. <see cref="ClaimSkill"/> arms it (and marks it used) at every battle start; a disarmed
/// skill asked to run only reports completion.
/// </summary>
public abstract class SkillBase
{
    protected readonly List<FeatureBase> features;
    protected CharacterBase? character;
    protected bool isUsed;
    protected bool state;

    // One slot per hook the kind fills in, in hook order; made with the first hook-up and reused
    // for every battle after it.
    private HookSubscription[]? _subscriptions;

    protected SkillBase(SkillConfigBase config, IEnumerable<FeatureBase>? prototypeFeatures = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        Config = config;
        features = prototypeFeatures is null ? [] : [.. prototypeFeatures];
    }

    /// <summary>A run-time copy: same config, flags and owner, and fresh copies of the features.</summary>
    protected SkillBase(SkillBase prototype) : this(Require(prototype).Config)
    {
        character = prototype.character;
        isUsed = prototype.isUsed;
        state = prototype.state;
        features.Capacity = prototype.features.Count;
        foreach (var feature in prototype.features) features.Add(FeatureCreator.FeatureCloneCreator(feature));
    }

    public SkillConfigBase Config { get; }

    public CharacterBase? Character => character;

    public bool IsUsed => isUsed;

    /// <summary>The skill is armed.</summary>
    public bool State => state;

    public ExecutionTypeEnum ExecutionType => Config.ExecutionType;

    public SkillIdEnum SkillId => Config.SkillIdentity.SkillId;

    public IReadOnlyList<FeatureBase> Features => features;

    /// <summary>Which kind this is; a plain skill unless a kind says otherwise.</summary>
    public virtual SkillBaseTypeEnum BaseType => SkillBaseTypeEnum.SKILL;

    /// <summary>True for a revive skill that can still bring its character back in this battle.</summary>
    public virtual bool CanRevive => false;

    protected int EventOrder => Config.DefaultEventOrder;

    /// <summary>Binds the skill to its character, aims its features at it and hooks the events.</summary>
    public virtual void Initialize(CharacterBase character)
    {
        ArgumentNullException.ThrowIfNull(character);
        this.character = character;
        foreach (var feature in features) feature.InitializeFeature(character);
        SetActions(true);
    }

    /// <summary>
    /// (Un)registers the hooks, all at the config's event order; the battle's only when there is one.
    /// A hook the kind leaves as the base's empty callback is never made: it could do nothing. Every
    /// hook is kept as its (signal, listener) pair and undone with the others in one loop.
    /// </summary>
    public virtual void SetActions(bool onEnable)
    {
        if (character is null) return;
        if (!onEnable)
        {
            if (_subscriptions is null) return;
            for (var i = 0; i < _subscriptions.Length; i++) _subscriptions[i].Undo();
            return;
        }
        var hooks = SkillHooks.Of(GetType());
        var slots = _subscriptions ??= new HookSubscription[BitOperations.PopCount((uint)hooks)];
        var order = EventOrder;
        var controller = character.BattleController;
        var n = 0;
        if (hooks.Has(SkillHook.BattleStart)) slots[n++].Attach(controller?.BattleStartEvent, order, this, static s => s.OnBattleStartCallback);
        if (hooks.Has(SkillHook.BattleComplete)) slots[n++].Attach(controller?.BattleCompleteEvent, order, this, static s => s.BattleCompleteCallback);
        if (hooks.Has(SkillHook.CharacterDeath)) slots[n++].Attach(controller?.CharacterDeathEvent, order, this, static s => s.CharacterDeathSignalCallback);
        if (hooks.Has(SkillHook.BattleTurnStart)) slots[n++].Attach(controller?.TurnStartEvent, order, this, static s => s.BattleTurnStartCallback);
        if (hooks.Has(SkillHook.BattleTurnComplete)) slots[n++].Attach(controller?.TurnCompleteEvent, order, this, static s => s.BattleTurnCompleteCallback);
        if (hooks.Has(SkillHook.TurnComplete)) slots[n++].Attach(character.TurnCompleteEvent, order, this, static s => s.TurnCompleteCallback);
        if (hooks.Has(SkillHook.TurnStart)) slots[n++].Attach(character.TurnStartEvent, order, this, static s => s.TurnStartCallback);
        if (hooks.Has(SkillHook.Attack)) slots[n++].Attach(character.CharacterAttack.AttackEvent, order, this, static s => s.OnAttackCallback);
        if (hooks.Has(SkillHook.Death)) slots[n++].Attach(character.CharacterHp.DeathEvent, order, this, static s => s.OnDeathCallback);
        if (hooks.Has(SkillHook.HpChange)) slots[n++].Attach(character.CharacterHp.HpValueChangeEvent, order, this, static s => s.OnHpChangeCallback);
    }

    /// <summary>Arms the skill, marks it used and runs its ON_CLAIMED features: once per battle.</summary>
    public virtual void ClaimSkill()
    {
        isUsed = true;
        state = true;
        RunFeaturesOnClaimed();
    }

    /// <summary>A disarmed skill only completes; an armed one runs its features, then its own action.</summary>
    public virtual void Run()
    {
        if (SkillId == SkillIdEnum.HITS_ICY_SPIKE) Trace("Execute Run Skill {0}", state);
        if (!state)
        {
            SkillOnCompleted();
            return;
        }
        RunFeatures();
        RunSkill();
    }

    public virtual void RunFeatures()
    {
        foreach (var feature in features)
        {
            if (feature.ExecutionType is ExecutionTypeEnum.ON_ACTION or ExecutionTypeEnum.ON_ATTACK) feature.UseFeature();
        }
    }

    public virtual void RunSkill()
    {
    }

    public virtual void ResetSkill()
    {
    }

    public virtual void OnBattleStartCallback(Empty value)
    {
    }

    public virtual void TurnStartCallback(int turnIndex)
    {
    }

    public virtual void TurnCompleteCallback(int turnIndex)
    {
    }

    public virtual void BattleTurnCompleteCallback(int turnIndex)
    {
    }

    public virtual void BattleTurnStartCallback(int turnIndex)
    {
    }

    /// <summary>Raised only after a won battle.</summary>
    public virtual void BattleCompleteCallback(Empty value) => ResetSkill();

    public virtual void OnAttackCallback(AttackEventArgs args)
    {
    }

    public virtual void OnHpChangeCallback(float hpValue)
    {
    }

    public virtual void OnDeathCallback(int emptyValue)
    {
    }

    public virtual void OnCharacterDeathCallback(CharacterBase deadCharacter)
    {
    }

    /// <summary>A used skill (every skill after the battle-start claim) only reports completion.</summary>
    public virtual void UseSkill()
    {
        if (isUsed) SkillOnCompleted();
        else if (Config.ExecutionType == ExecutionTypeEnum.ON_ATTACK) Run();
    }

    public void SkillOnCompleted()
    {
        if (character is null) return;
        character.CharacterSkills.OnSkillComplete(this);
        character.Environment.Log?.Info("Skill " + Config.SkillIdentity.Id + " Completed!");
    }

    public void Dispose() => SetActions(false);

    public void AddFeature(FeatureBase feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        features.Add(feature);
    }

    /// <summary>Adds the feature unless one of the same class is already there.</summary>
    public void AddFeature(FeatureBase feature, bool checkType)
    {
        ArgumentNullException.ThrowIfNull(feature);
        _ = checkType;
        foreach (var existing in features)
        {
            if (existing.GetType() == feature.GetType()) return;
        }
        features.Add(feature);
    }

    public void RemoveFeature(FeatureBase feature) => features.Remove(feature);

    public void ChangeState(bool newState) => state = newState;

    public void ChanceUseState(bool used) => isUsed = used;

    public IEnumerable<FeatureBase> FeaturesWithoutRemoveSkills() =>
        features.Where(static f => f.BaseType != FeatureBaseTypeEnum.REMOVE_SKILL_TRIGGER);

    /// <summary>A run-time copy of this prototype (see <see cref="SkillCreator"/>).</summary>
    public abstract SkillBase Clone();

    protected CharacterBase Owner => character ?? throw new InvalidOperationException("The skill has no character.");

    /// <summary>Aims every feature at another character (the one hit, for instance).</summary>
    protected void AimFeatures(CharacterBase target)
    {
        foreach (var feature in features) feature.InitializeFeature(target);
    }

    protected void Trace(string message) => character?.Environment.Log?.Info(message);

    /// <summary>Formats (and boxes) the values only when there is a log to write to.</summary>
    protected void Trace<T>(string format, T value)
    {
        if (character?.Environment.Log is { } log) log.Info(string.Format(CultureInfo.InvariantCulture, format, value));
    }

    protected void Trace<T1, T2>(string format, T1 first, T2 second)
    {
        if (character?.Environment.Log is { } log) log.Info(string.Format(CultureInfo.InvariantCulture, format, first, second));
    }

    private void RunFeaturesOnClaimed()
    {
        foreach (var feature in features)
        {
            if (feature.ExecutionType == ExecutionTypeEnum.ON_CLAIMED) feature.UseFeature();
        }
    }

    private void CharacterDeathSignalCallback(CharacterBase dead)
    {
        if (!ReferenceEquals(dead, character)) OnCharacterDeathCallback(dead);
    }

    private static SkillBase Require(SkillBase prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        return prototype;
    }
}
