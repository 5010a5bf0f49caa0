using Dayfarer.Game.Core.Configuration.Reading;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Lab;

/// <summary>A lab shelf: bought once, it unlocks its factories' segments for good.</summary>
public sealed class Shelf
{
    /// <summary>The preference key of the shelf's unlock; saved names: never rename them.</summary>
    public string ShelfKey { get; set; } = "";

    /// <summary>Unlocked without a purchase, nothing saved for it; left out: false.</summary>
    [ContentOptional]
    public bool SelfUnlock { get; set; }

    public BackpackItemIdEnum PriceType { get; set; }

    /// <summary>Whole price in <see cref="PriceType"/>; at least 1 unless self-unlocked.</summary>
    public int Price { get; set; }
}
