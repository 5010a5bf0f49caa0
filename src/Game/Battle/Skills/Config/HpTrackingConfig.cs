namespace Dayfarer.Game.Battle.Skills.Config;

/// <summary>Fires while the owner's hit points are at or below a percentage of its maximum.</summary>
public class HpTrackingConfig : SkillConfigBase
{
    public float HpLimitPercentage { get; set; }
}

/// <summary>An hit-point tracker that keeps running for <see cref="LastRoundCount"/> runs in all.</summary>
public sealed class RoundHpTracker : HpTrackingConfig
{
    public int LastRoundCount { get; set; }
}

/// <summary>The chance in percent that a hit shrinks its target.</summary>
public sealed class ShrinkSpellConfig : SkillConfigBase
{
    public float ShrinkChance { get; set; }
}
