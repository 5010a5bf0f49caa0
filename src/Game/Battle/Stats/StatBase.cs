using System.Globalization;
using Dayfarer.Game.Battle.Battle;
using Dayfarer.Game.Battle.Character;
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
/// read-only after loading and shared with the prototype.
/// </remarks>
public abstract class StatBase
{
    private StatConfigBase? _statConfigBase;
    private StatIdEnum _baseValueStat;
    private bool _selfValueIsPercentage;
    private ValueClamper _valueClamper = ValueClamper.Unbounded;
    private StatIdEnum[]? _connectedStats;
    private ValueModifier _valueModifier;
    private float _seed;
    private bool _following;
    private CharacterBase? _character;
    private StatSet? _set;

    protected StatBase()
    {
    }

    protected StatBase(StatBase prototype)
    {
        ArgumentNullException.ThrowIfNull(prototype);
        _statConfigBase = prototype._statConfigBase;
        _baseValueStat = prototype._baseValueStat;
        _selfValueIsPercentage = prototype._selfValueIsPercentage;
        _valueClamper = prototype._valueClamper;
        _connectedStats = prototype._connectedStats;
        _valueModifier = prototype._valueModifier;
        _seed = prototype._seed;
    }

    /// <summary>Listeners outside the stat's own set; called after the set's followers and the owner.</summary>
    public event Action<float>? OnValueChanged;

    [JsonIgnore]
    public StatConfigBase? StatConfigBase
    {
        get => _statConfigBase;
        internal set => _statConfigBase = value;
    }

    [JsonIgnore]
    public StatIdentity? Identity => _statConfigBase?.StatIdentity;

    [JsonIgnore]
    public StatIdEnum StatId => _statConfigBase?.StatIdentity?.StatId ?? StatIdEnum.BLANK;

    public StatIdEnum BaseValueStat
    {
        get => _baseValueStat;
        set => _baseValueStat = value;
    }

    public bool SelfValueIsPercentage
    {
        get => _selfValueIsPercentage;
        set => _selfValueIsPercentage = value;
    }

    public ValueClamper ValueClamper
    {
        get => _valueClamper;
        set => _valueClamper = value ?? ValueClamper.Unbounded;
    }

    public IReadOnlyList<StatIdEnum>? ConnectedStats
    {
        get => _connectedStats;
        set => _connectedStats = value is null ? null : [.. value];
    }

    /// <summary>A copy of the stat's value, kind and direction.</summary>
    public ValueModifier ValueModifier
    {
        get => _valueModifier;
        set
        {
            _valueModifier = value;
            _seed = value.Value;
        }
    }

    [JsonIgnore]
    public float Value => _valueModifier.Value;

    [JsonIgnore]
    public float PreValue => _valueModifier.PreValue;

    [JsonIgnore]
    public CharacterBase? Character => _character;

    [JsonIgnore]
    internal StatSet? Set => _set;

    [JsonIgnore]
    internal bool IsFollowing => _following;

    /// <summary>True when the stat recomputes from base and connected stats once initialised.</summary>
    [JsonIgnore]
    public bool Follows => _connectedStats is { Length: > 0 };

    internal void Attach(CharacterBase? character, StatSet set)
    {
        _character = character;
        _set = set;
    }

    /// <summary>Starts following (when the stat has connected stats) and computes itself once.</summary>
    public void Initialize()
    {
        if (!Follows) return;
        _following = true;
        Recompute();
    }

    public ValueArgs GetValue() => _valueModifier.GetValue();

    /// <summary>Clamps, stores and always notifies, also when nothing changed.</summary>
    public void SetValue(float value)
    {
        var clamped = ClampValue(value);
        _valueModifier.ChangeValue(clamped);
        if (!_following) _seed = clamped;
        Notify(clamped);
    }

    public void IncreaseValue(float amount) => SetValue(Value + amount);

    public void DecreaseValue(float amount) => SetValue(Value - amount);

    public float UpdateAndGetValue()
    {
        if (_following || Follows) Recompute();
        return Value;
    }

    public float ClampValue(float value) => _valueClamper.ClampValue(value, _set);

    /// <summary>Stores a value as the stat's own value, without clamping or notification.</summary>
    public void SetDefaultValue(float value)
    {
        _valueModifier.ChangeValue(value);
        _seed = value;
    }

    public string GetInfoString()
    {
        var connected = _connectedStats is null ? string.Empty : string.Join("\n", _connectedStats);
        return string.Format(CultureInfo.InvariantCulture, "Stat Id: {0}\n", StatId)
            + string.Format(CultureInfo.InvariantCulture, "Base Value Stat: {0}\n", _baseValueStat)
            + string.Format(CultureInfo.InvariantCulture, "Self Value Percentage: {0}\n", _selfValueIsPercentage)
            + "Connected Values;\n" + connected + "Value Modifier;\n" + _valueModifier.GetModifierInfoString();
    }

    internal void Recompute()
    {
        var set = _set;
        float baseValue;
        if (_selfValueIsPercentage)
        {
            var source = set?.GetStat(_baseValueStat);
            baseValue = BattleGenerics.IncreaseByPercentage(source?.Value ?? 0f, _seed);
        }
        else if (_baseValueStat != StatIdEnum.BLANK)
        {
            var source = set?.GetStat(_baseValueStat);
            if (source is null)
            {
                set?.Log?.Error($"{StatId} {_character} base{_baseValueStat} Stat:{set.GetStat(_baseValueStat)} missing base stat");
                baseValue = 0f;
            }
            else
            {
                baseValue = source.Value;
            }
        }
        else
        {
            baseValue = _seed;
        }

        var connected = _connectedStats;
        if (connected is null || connected.Length == 0 || set is null)
        {
            SetValue(BattleGenerics.GetFinalValue(baseValue, ReadOnlySpan<ValueModifier>.Empty));
            return;
        }
        Span<ValueModifier> terms = connected.Length <= 16 ? stackalloc ValueModifier[connected.Length] : new ValueModifier[connected.Length];
        var count = 0;
        foreach (var id in connected)
        {
            var stat = set.GetStat(id);
            if (stat is not null) terms[count++] = stat._valueModifier;
        }
        SetValue(BattleGenerics.GetFinalValue(baseValue, terms[..count]));
    }

    private void Notify(float value)
    {
        _set?.NotifyFollowers(this);
        _character?.OnStatValueChanged(this, value);
        OnValueChanged?.Invoke(value);
    }
}
