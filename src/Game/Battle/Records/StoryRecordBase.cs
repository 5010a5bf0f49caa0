using System.Globalization;
using Dayfarer.Game.Battle.Character;

namespace Dayfarer.Game.Battle.Records;

/// <summary>
/// One visible event of a battle story. Besides its position, each record knows the weapon-trigger
/// record that opened the hit it belongs to (-1 outside a hit), so playback can advance a whole hit.
/// A record is get-only: its fields are fixed when it is made, its place when it is registered.
/// </summary>
public abstract class StoryRecordBase
{
    protected StoryRecordBase(CharacterBase? character)
    {
        Character = character;
    }

    public CharacterBase? Character { get; }

    /// <summary>The place in its story; -1 until registered.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Index of the weapon-trigger record whose hit this record belongs to, or -1.</summary>
    public int HitIndex { get; private set; } = -1;

    public bool IsRegistered => Index >= 0;

    public abstract RecordTypeEnum RecordType { get; }

    public abstract string GetInfo();

    /// <summary>The battle's display name of the record's character.</summary>
    protected string Name => Character?.GetDisplayName() ?? string.Empty;

    /// <summary>The identity's display name, empty without a character.</summary>
    protected string IdentityName => Character?.GetIdentity()?.DisplayName ?? string.Empty;

    /// <summary>Gives the record its place; a record belongs to one story, once.</summary>
    internal void Register(int index, int hitIndex)
    {
        if (IsRegistered) throw new InvalidOperationException($"The {RecordType} record is already registered at {Index}.");
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        Index = index;
        HitIndex = hitIndex;
    }

    protected static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

public abstract class DamageRecordBase(CharacterBase? character, float damage) : StoryRecordBase(character)
{
    public float Damage { get; } = damage;
}
