/*
 * Story records about one character: stat and effect changes, death, revival, turn, size, and a
 * free log line. The character goes to the base, and the texts draw its name from there at each
 * GetInfo call, while the numbers are those captured at construction. Most texts are built anew
 * per call; LogRecord instead keeps its text after the first read.
 */
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Records;

public sealed class StatChangeRecord(CharacterBase owner, StatIdEnum statId, float preValue, float nextValue) : StoryRecordBase(owner)
{
    public StatIdEnum StatId { get; } = statId;
    public float PreValue { get; } = preValue;
    public float NextValue { get; } = nextValue;
    public override RecordTypeEnum RecordType => RecordTypeEnum.STAT_CHANGE;
    /// <summary>
    /// Number uses the invariant culture, so 12.5 keeps its point whatever the system language.
    /// </summary>
    public override string GetInfo() => Format("{0}'s {1} changed from {2} to {3}.", Name, StatId, Number(PreValue), Number(NextValue));
}

/// <summary>
/// The damage matters to the DAMAGE text only; a START or END record can leave it at 0.
/// </summary>
public sealed class EffectChangeRecord(CharacterBase carrier, EffectIdEnum effectId, EffectRecordTypeEnum effectRecordType, float damage = 0f)
    : StoryRecordBase(carrier)
{
    public EffectIdEnum EffectId { get; } = effectId;
    public EffectRecordTypeEnum EffectRecordType { get; } = effectRecordType;
    public float Damage { get; } = damage;
    public override RecordTypeEnum RecordType => RecordTypeEnum.EFFECT_CHANGE;

    /// <summary>
    /// The phase picks the sentence. BLANK, or a number outside the enum, reaches the last arm and
    /// gives a text rather than an exception.
    /// </summary>
    public override string GetInfo() => EffectRecordType switch
    {
        EffectRecordTypeEnum.START => Format("{0} is affected by {1}.", Name, EffectId),
        EffectRecordTypeEnum.DAMAGE => Format("{0} took {1} damage from {2}.", Name, Number(Damage), EffectId),
        EffectRecordTypeEnum.END => Format("{0} effect on {1} has ended.", EffectId, Name),
        _ => "Unknown effect record for " + Name + ".",
    };
}

public sealed class CharacterDeathRecord(CharacterBase character) : StoryRecordBase(character)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.CHARACTER_DEATH;
    public override string GetInfo() => Name + " has fallen in battle!";
}

public sealed class CharacterReviveRecord(CharacterBase character) : StoryRecordBase(character)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.CHARACTER_REVIVE;
    public override string GetInfo() => Name + " has been revived and is back in action!";
}

public sealed class YourTurnRecord(CharacterBase character) : StoryRecordBase(character)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.YOUR_TURN;
    /// <summary>
    /// Takes the identity's name, not the battle display name; a missing character or identity
    /// gives an empty string.
    /// </summary>
    public override string GetInfo() => "It's " + IdentityName + "'s turn!";
}

public sealed class ShrinkRecord(CharacterBase character) : StoryRecordBase(character)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.SHRINK;
    public override string GetInfo() => IdentityName + " has shrunk!";
}

public sealed class ExpandRecord(CharacterBase character) : StoryRecordBase(character)
{
    public override RecordTypeEnum RecordType => RecordTypeEnum.EXPAND;
    public override string GetInfo() => IdentityName + " has expanded!";
}

public sealed class LogRecord : StoryRecordBase
{
    /// <summary>
    /// Null only until the first read of Log on a record made from numbers.
    /// </summary>
    private string? _log;
    /// <summary>
    /// Final hit points, attack and defence, then the plain three; Log reads them by position, so
    /// keep this order in step with it.
    /// </summary>
    private readonly float[]? _values;

    /// <summary>
    /// The log must not be null, because Log would then turn to _values, which this constructor
    /// leaves unset.
    /// </summary>
    public LogRecord(CharacterBase? character, string log) : base(character) => _log = log;

    /// <summary>The refresh line, formatted only when someone reads it.</summary>
    internal LogRecord(CharacterBase character, float finalHp, float finalAtk, float finalDef, float hp, float atk, float def) : base(character) =>
        _values = [finalHp, finalAtk, finalDef, hp, atk, def];

    /// <summary>
    /// The assignment covers the whole sum, so both lines are cached together. The floats were
    /// copied at construction, so a late read still shows the stats of that moment.
    /// </summary>
    public string Log => _log ??= Format("Final Hp: {0} Final Atk: {1} Final Def: {2}\n", _values![0], _values[1], _values[2])
        + Format("Hp: {0} Atk: {1} Def: {2}", _values[3], _values[4], _values[5]);

    public override RecordTypeEnum RecordType => RecordTypeEnum.LOG_RECORD;
    public override string GetInfo() => Name + " " + Log;
}
