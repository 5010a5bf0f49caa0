using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>One talent of a tier: the stat it raises and its levels in order.</summary>
public sealed class TalentData
{
    public StatIdEnum StatId { get; set; }

    public List<TalentValues> TalentLevels { get; set; } = [];
}
