namespace Dayfarer.Game.Systems.SideGig;

/// <summary>The side gig's saved state under "SIDE_GIG_DATA".</summary>
public sealed class SideGigData
{
    /// <summary>Never filled; kept because saved games carry it.</summary>
    public List<int> GivenRewards { get; set; } = [];

    /// <summary>The extra-reward row ids drawn for the next claim (−1: the draw gave nothing).</summary>
    public List<int> ClaimRewards { get; set; } = [];

    /// <summary>Seconds of an unfinished block carried over from the last claim.</summary>
    public float LeftOverSeconds { get; set; }
}
