namespace Dayfarer.Game.Battle.Skills.Config;

/// <summary>A skill that counts (hits, turns or battles) up to <see cref="MaxCount"/>; -1 switches hit counting off.</summary>
public class CounterConfig : SkillConfigBase
{
    public int MaxCount { get; set; }
}

/// <summary>Holds <see cref="StatId"/> at 100 for the first battle turns.</summary>
public sealed class DoubleTurnSkillConfig : CounterConfig
{
    public Stats.StatIdEnum StatId { get; set; }
}

/// <summary>Fires from battle turn MaxCount on: once, or at every such turn.</summary>
public sealed class ThunderboltConfig : CounterConfig
{
    public bool PerRound { get; set; }
}
