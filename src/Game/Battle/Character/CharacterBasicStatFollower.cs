/*
 * Keeps a character's followed stats mirrored in the story as change records. Initialize writes
 * the opening values and then remembers the stat objects; from then on CharacterBase passes stat
 * changes to OnStatChanged, which records those whose object is remembered.
 */
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Character;

/// <summary>Writes every change of the six main stats into the story, starting with one record each.</summary>
public sealed class CharacterBasicStatFollower(CharacterBase character)
{
    /// <summary>
    /// This order is also the order of the opening records.
    /// </summary>
    private static readonly StatIdEnum[] Followed =
    [
        StatIdEnum.MAX_HP, StatIdEnum.CURRENT_HP, StatIdEnum.CURRENT_ATK,
        StatIdEnum.CURRENT_DEF, StatIdEnum.CURRENT_RAGE, StatIdEnum.SHIELD_VALUE,
    ];

    private readonly StatBase?[] _stats = new StatBase?[Followed.Length];

    public CharacterBase Character { get; } = character;

    public void Initialize()
    {
        var stats = Character.CharacterStats;
        // Forgetting the old stats first keeps a change reported during the opening records from
        // adding a record of its own.
        for (var i = 0; i < Followed.Length; i++) _stats[i] = null;
        for (var i = 0; i < Followed.Length; i++)
        {
            var stat = stats.GetStat(Followed[i]);
            // A stat the character lacks gets no opening record, and its slot stays null.
            if (stat is null) continue;
            Character.Environment.Register(new StatChangeRecord(Character, Followed[i], stat.PreValue, stat.Value));
        }
        for (var i = 0; i < Followed.Length; i++) _stats[i] = stats.GetStat(Followed[i]);
    }

    internal void OnStatChanged(StatBase stat, float value)
    {
        foreach (var followed in _stats)
        {
            // Matched by object, not by id, so a stat object other than the one remembered is
            // ignored.
            if (!ReferenceEquals(followed, stat)) continue;
            Character.Environment.Register(new StatChangeRecord(Character, stat.StatId, stat.PreValue, value));
            return;
        }
    }
}
