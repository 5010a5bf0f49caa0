using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>One tier of a character's talents.</summary>
public sealed class TalentGroupData
{
    /// <summary>How many levels each talent of the tier has.</summary>
    public int MaxLevel { get; set; }

    public List<TalentData> TalentDatas { get; set; } = [];

    /// <summary>The tier's talent for <paramref name="stat"/>, or none.</summary>
    public TalentData? Find(StatIdEnum stat) => TalentDatas.Find(t => t.StatId == stat);
}
