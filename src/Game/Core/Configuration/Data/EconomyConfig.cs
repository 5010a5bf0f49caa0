namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>Economy tuning; today the side gig's rates.</summary>
public sealed class EconomyConfig : IConfigAsset
{
    public SideGigParameters SideGigParameters { get; set; } = new();

    public IEnumerable<string> Validate()
    {
        var p = SideGigParameters;
        if (p is null)
        {
            yield return "SideGigParameters is missing.";
            yield break;
        }
        if (p.MaxHour <= 0) yield return "SideGigParameters.MaxHour must be positive.";
        if (p.BlockMinute <= 0) yield return "SideGigParameters.BlockMinute must be positive.";
        if (p.GoldPerHour < 0 || p.EnergyPerHour < 0) yield return "SideGigParameters rates must not be negative.";
    }
}

/// <summary>What the side gig pays per hour, how long it may run and its pay block.</summary>
public sealed class SideGigParameters
{
    public int GoldPerHour { get; set; } = 1000;
    public int EnergyPerHour { get; set; } = 3;
    public int MaxHour { get; set; } = 24;
    public int BlockMinute { get; set; } = 20;
}
