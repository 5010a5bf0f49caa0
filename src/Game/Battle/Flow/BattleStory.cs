using Dayfarer.Game.Battle.Records;

namespace Dayfarer.Game.Battle.Flow;

/// <summary>
/// The story list every part of a battle writes to. Before the first battle there is no list and
/// records are dropped; between battles they join the previous battle's list, after its end.
/// </summary>
public sealed class BattleStory
{
    private readonly List<int> _openHits = [];

    public List<StoryRecordBase>? Records { get; private set; }

    /// <summary>The weapon-trigger record of the hit being resolved, or -1.</summary>
    public int CurrentHitIndex => _openHits.Count == 0 ? -1 : _openHits[^1];

    /// <summary>Hits being resolved at once: a hit, the counter inside it, and so on.</summary>
    public int OpenHitCount => _openHits.Count;

    public List<StoryRecordBase> StartNew(int capacity = 256)
    {
        _openHits.Clear();
        Records = new List<StoryRecordBase>(capacity);
        return Records;
    }

    /// <summary>Appends the record at the next index, inside the open hit if there is one.</summary>
    public void Register(StoryRecordBase record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var records = Records;
        if (records is null) return;
        record.Register(records.Count, CurrentHitIndex);
        records.Add(record);
    }

    /// <summary>Appends a weapon-trigger record and opens its hit at it; a counter opens its own inside another.</summary>
    internal void RegisterHitOpening(StoryRecordBase weaponTrigger)
    {
        ArgumentNullException.ThrowIfNull(weaponTrigger);
        var records = Records;
        if (records is null) return;
        weaponTrigger.Register(records.Count, records.Count);
        records.Add(weaponTrigger);
        _openHits.Add(weaponTrigger.Index);
    }

    /// <summary>Forgets open hits after a simulation failure.</summary>
    internal void ResetHits() => _openHits.Clear();

    internal void CloseHit()
    {
        if (_openHits.Count > 0) _openHits.RemoveAt(_openHits.Count - 1);
    }
}
