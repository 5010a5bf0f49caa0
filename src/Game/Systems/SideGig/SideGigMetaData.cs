using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.SideGig;

/// <summary>One row of the side gig's extra-reward table.</summary>
public sealed class SideGigMetaData
{
    /// <summary>Whole amount paid.</summary>
    public int COUNT { get; set; }

    /// <summary>The row's id, what a drawn reward is saved as.</summary>
    public int ID { get; set; }

    /// <summary>Weight of the row in the draw (not negative).</summary>
    public float DROP_CHANCE { get; set; }

    /// <summary>The currency; BLANK pays nothing.</summary>
    public BackpackItemIdEnum REWARD { get; set; }
}
