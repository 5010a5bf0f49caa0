using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Visuals;

/// <summary>Keeps a character's shown stats in step with its played stat records and announces each change.</summary>
public sealed class CharacterVisualStatsControlModule
{
    private VisualStats? _stats;

    public VisualStats Stats => _stats ??= new VisualStats();

    public ActionSignal<StatChangeSignalArgs> StatChangeSignal { get; } = new();

    public void StatChange(StatIdEnum statId, float value)
    {
        if (Stats.Change(statId, value, out var changed)) StatChangeSignal.Raise(new StatChangeSignalArgs(statId, changed));
    }

    public void RecordAction(StoryRecordBase record)
    {
        if (record is StatChangeRecord change) StatChange(change.StatId, change.NextValue);
    }

    /// <summary>
    /// Full bars for a new battle. The maximum comes first: a bar shown with the hit points before its
    /// maximum divided by nothing, or by the last battle's maximum.
    /// </summary>
    public void SetStats(float hp)
    {
        StatChange(StatIdEnum.MAX_HP, hp);
        StatChange(StatIdEnum.CURRENT_HP, hp);
        StatChange(StatIdEnum.CURRENT_RAGE, 0f);
    }
}
