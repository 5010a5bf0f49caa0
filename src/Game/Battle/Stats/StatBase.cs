using System.Runtime.CompilerServices;
using System.Globalization;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Identity;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Stats;

/// <summary>
/// One number of a character with the way it folds into others. A stat may follow a base stat and
/// connected stats of its own set: it recomputes whenever one of them changes, depth-first, before
/// the changing call returns.
/// </summary>
/// <remarks>
/// A stat whose own value is an input of its recompute (a percentage of its base, or no base at all)
/// keeps that configured own value as a seed apart from the computed value, so recomputing any number
/// of times gives the same result instead of compounding. The clamper and the connected ids are
/// read-only after loading and shared with the prototype, and so are the kind and direction of its
/// modifier: a stat only carries its value and pre-value itself, which keeps every character's hundred
/// and more stats small.
/// </remarks>
public abstract class StatBase
{
    private StatDefinition _definition;
    private StatSet? _set;
    private float _value;
    private float _preValue;

    protected StatBase()
    {
        _definition = StatDefinition.Empty;
    }

    protected StatBase(StatBase prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        _definition = prototype._definition.Resting;
        _value = prototype.CopiedValue;
        _preValue = prototype._preValue;
    }

    /// <summary>Listeners outside the stat's own set; called after the set's followers and the owner.</summary>
    public event Action<float>? OnValueChanged
    {
        add => StatListeners.Add(this, value);
        remove => StatListeners.Remove(this, value);
    }

    [JsonIgnore]
    public StatConfigBase? StatConfigBase
    {
        get => _definition.Config;
        internal set => _definition = _definition.With(d => d.Config = value);
    }

    [JsonIgnore]
    public StatIdentity? Identity => _definition.Config?.StatIdentity;

    [JsonIgnore]
    public StatIdEnum StatId => _definition.Config?.StatIdentity?.StatId ?? StatIdEnum.BLANK;

    public StatIdEnum BaseValueStat
    {
        get => _definition.BaseValueStat;
        set => _definition = _definition.With(d => d.BaseValueStat = value);
    }

    public bool SelfValueIsPercentage
    {
        get => _definition.SelfValueIsPercentage;
        set => _definition = _definition.With(d => d.SelfValueIsPercentage = value);
    }

    public ValueClamper ValueClamper
    {
        get => _definition.ValueClamper;
        set => _definition = _definition.With(d => d.ValueClamper = value ?? ValueClamper.Unbounded);
    }

    public IReadOnlyList<StatIdEnum>? ConnectedStats
    {
        get => _definition.ConnectedStats;
        set => _definition = _definition.With(d => d.ConnectedStats = value is null ? null : [.. value]);
    }

    /// <summary>A copy of the stat's value, kind and direction.</summary>
    public ValueModifier ValueModifier
    {
        get => new(_value, _definition.ModifierType, _definition.ValueType) { PreValue = _preValue };
        set
        {
            _value = value.Value;
            _preValue = value.PreValue;
            if (value.StatModifierType == _definition.ModifierType && value.ValueType == _definition.ValueType) return;
            _definition = _definition.With(d =>
            {
                d.ModifierType = value.StatModifierType;
                d.ValueType = value.ValueType;
            });
        }
    }

    [JsonIgnore]
    public float Value => _value;

    [JsonIgnore]
    public float PreValue => _preValue;

    [JsonIgnore]
    public CharacterBase? Character => _set?.Owner;

    [JsonIgnore]
    internal StatSet? Set => _set;

    [JsonIgnore]
    internal bool IsFollowing => _definition.IsFollowing;

    [JsonIgnore]
    internal StatDefinition Definition => _definition;

    /// <summary>True when the stat recomputes from base and connected stats once initialised.</summary>
    [JsonIgnore]
    public bool Follows => _definition.ConnectedStats is { Length: > 0 };

    /// <summary>The value a copy starts from: the configured own value; it computes itself again once it follows.</summary>
    internal float CopiedValue => IsFollowing && UsesOwnValue ? Seed : _value;

    /// <summary>The modifier a copy of this stat would give, without making the copy.</summary>
    internal ValueModifier CopiedModifier => new(CopiedValue, _definition.ModifierType, _definition.ValueType) { PreValue = _preValue };

    /// <summary>A copy of this stat would be indistinguishable from a copy of <paramref name="other"/>.</summary>
    internal bool CopiesAs(StatBase other) =>
        ReferenceEquals(_definition.Resting, other._definition.Resting)
        && BitConverter.SingleToInt32Bits(CopiedValue) == BitConverter.SingleToInt32Bits(other.CopiedValue)
        && BitConverter.SingleToInt32Bits(_preValue) == BitConverter.SingleToInt32Bits(other._preValue);

    /// <summary>The configured own value a percentage or base-less follower computes from.</summary>
    private float Seed => IsFollowing && UsesOwnValue && _set is not null && _set.TryGetSeed(this, out var seed) ? seed : _value;

    internal void Attach(StatSet set)
    {
        StatListeners.MoveTo(this, set);
        _set = set;
    }

    /// <summary>Starts following (when the stat has connected stats) and computes itself once.</summary>
    public void Initialize()
    {
        if (!Follows) return;
        if (!IsFollowing && UsesOwnValue) _set?.SetSeed(this, _value);
        _definition = _definition.Following;
        Recompute();
    }

    public ValueArgs GetValue() => new(_value, _preValue);

    /// <summary>Clamps, stores and always notifies, also when nothing changed.</summary>
    public void SetValue(float value)
    {
        ChangeValue(ClampValue(value));
        Notify(_value);
    }

    /// <summary>Sets the value as a stat outside any set takes it: constant bounds only, nobody told.</summary>
    internal void SetDetachedValue(float value) => ChangeValue(_definition.ValueClamper.ClampValue(value, null));

    public void IncreaseValue(float amount) => SetValue(Value + amount);

    public void DecreaseValue(float amount) => SetValue(Value - amount);

    /// <summary>Recomputes a stat of a set from its base and connected stats; a stat outside a set keeps its value.</summary>
    public float UpdateAndGetValue()
    {
        if (Follows && _set is not null) Recompute();
        return Value;
    }

    public float ClampValue(float value) => _definition.ValueClamper.ClampValue(value, _set);

    /// <summary>Stores a value as the stat's own value, without clamping or notification.</summary>
    public void SetDefaultValue(float value)
    {
        ChangeValue(value);
        if (IsFollowing && UsesOwnValue) _set?.SetSeed(this, value);
    }

    public string GetInfoString()
    {
        var connected = _definition.ConnectedStats is { } ids ? string.Join("\n", ids) : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "Stat Id: {0}\n", StatId)
            + string.Format(CultureInfo.InvariantCulture, "Base Value Stat: {0}\n", BaseValueStat)
            + string.Format(CultureInfo.InvariantCulture, "Self Value Percentage: {0}\n", SelfValueIsPercentage)
            + "Connected Values;\n" + connected + "Value Modifier;\n" + ValueModifier.GetModifierInfoString();
    }

    private bool UsesOwnValue => _definition.SelfValueIsPercentage || _definition.BaseValueStat == StatIdEnum.BLANK;

    internal void Recompute() => SetValue(Follow(_definition, Seed, _set));

    /// <summary>
    /// The value a follower of the shape computes in the set: its base (or its own seed, as a
    /// percentage of the base or alone) folded with the connected stats' modifiers; unclamped.
    /// </summary>
    internal static float Follow(StatDefinition definition, float seed, StatSet? set)
    {
        float baseValue;
        if (definition.SelfValueIsPercentage)
        {
            var source = 0f;
            set?.TryGetValue(definition.BaseValueStat, out source);
            baseValue = BattleGenerics.IncreaseByPercentage(source, seed);
        }
        else if (definition.BaseValueStat != StatIdEnum.BLANK)
        {
            if (set is not null && set.TryGetValue(definition.BaseValueStat, out var source))
            {
                baseValue = source;
            }
            else
            {
                var id = definition.Config?.StatIdentity?.StatId ?? StatIdEnum.BLANK;
                set?.Log?.Error($"{id} {set.Owner} base{definition.BaseValueStat} Stat: missing base stat");
                baseValue = 0f;
            }
        }
        else
        {
            baseValue = seed;
        }

        var connected = definition.ConnectedStats;
        if (connected is null || connected.Length == 0 || set is null) return BattleGenerics.GetFinalValue(baseValue, ReadOnlySpan<ValueModifier>.Empty);
        Span<ValueModifier> terms = connected.Length <= 16 ? stackalloc ValueModifier[connected.Length] : new ValueModifier[connected.Length];
        var count = 0;
        foreach (var id in connected)
        {
            if (set.TryGetModifier(id, out var term)) terms[count++] = term;
        }
        return BattleGenerics.GetFinalValue(baseValue, terms[..count]);
    }

    /// <summary>
    /// Takes over the state of a follower its set has been computing without a copy: following, with
    /// that value, pre-value and seed, as if it had been a copy all along.
    /// </summary>
    internal void ResumeFollowing(float value, float preValue, float seed)
    {
        _definition = _definition.Following;
        _value = value;
        _preValue = preValue;
        if (UsesOwnValue) _set?.SetSeed(this, seed);
    }

    /// <summary>
    /// Moves the value to the pre-value and stores the new one, as <see cref="Stats.ValueModifier.ChangeValue"/> does;
    /// an overflow is kept as the largest float of its sign, so a stat is never infinite or NaN.
    /// </summary>
    private void ChangeValue(float value)
    {
        _preValue = _value;
        _value = BattleGenerics.Finite(value);
    }

    private void Notify(float value)
    {
        var set = _set;
        if (set is null)
        {
            StatListeners.RaiseUnattached(this, value);
            return;
        }
        if (!set.BeginChange(this)) return;
        try
        {
            // Listeners outside the set may chain changes across sets; should such a chain run away,
            // this ends it with an error instead of overflowing the stack.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            set.NotifyFollowers(this);
            set.Owner?.OnStatValueChanged(this, value);
            set.RaiseListeners(this, value);
        }
        finally
        {
            StatSet.EndChange();
        }
    }
}
