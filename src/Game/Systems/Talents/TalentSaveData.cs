using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>A character's saved talents under its name + "_TALENT": the current tier and each talent's level.</summary>
public sealed class TalentSaveData
{
    /// <summary>0-based current tier.</summary>
    public int GroupLevel { get; set; }

    /// <summary>0-based level per talent; the tier's MaxLevel once complete.</summary>
    public Dictionary<StatIdEnum, int> TalentLevelMap { get; set; } = [];
}
