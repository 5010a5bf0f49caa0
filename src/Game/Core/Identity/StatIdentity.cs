/*
 * Describes a stat with its group, order and display flags. Entries match by the inherited text Id
 * alone, so sharing a StatId is not enough.
 */
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Core.Identity;

public sealed class StatIdentity : IdentityWithInfoBase
{
    public StatIdEnum StatId { get; set; }

    public bool IsPercentage { get; set; }

    public bool ShowStats { get; set; }

    public int Order { get; set; }

    public StatGroupTypeEnum StatGroupType { get; set; }

    /// <summary>Sprite id of the stat's icon.</summary>
    public string? Icon { get; set; }
}
