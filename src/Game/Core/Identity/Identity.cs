namespace Dayfarer.Game.Core.Identity;

/// <summary>The text id every library entry carries; two entries are the same when their ids match.</summary>
public abstract class Identity
{
    public string? Id { get; set; }

    /// <summary>Ordinal and case-sensitive: "fire" is not "Fire".</summary>
    public bool IsCompare(string? id) => string.Equals(Id, id, StringComparison.Ordinal);

    /// <summary>Compares ids only, so records of different kinds with one id are equal; two missing ids are equal.</summary>
    public bool IsCompare(Identity? other) => other is not null && string.Equals(Id, other.Id, StringComparison.Ordinal);
}
