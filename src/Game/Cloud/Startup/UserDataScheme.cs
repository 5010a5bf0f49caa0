using Dayfarer.Backend.Documents;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>
/// The player's user document. The four fields the game writes elsewhere must be there with their
/// types; the two version numbers are read when present, since a document without them still
/// identifies the player.
/// </summary>
public sealed class UserDataScheme
{
    public required string AUTH_ID { get; init; }
    public required string USER_ID { get; init; }
    public required string CREATED_AT_EUROPE_ISTANBUL { get; init; }
    public int ECONOMY_VERSION { get; init; }
    public int LEVEL_VERSION { get; init; }
    public required Timestamp CREATED_AT { get; init; }

    /// <summary>The scheme of <paramref name="snapshot"/>; throws <see cref="DocumentFieldException"/> when a needed field is missing or mistyped.</summary>
    public static UserDataScheme From(IDocumentSnapshot snapshot)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        if (!snapshot.Exists) throw new DocumentFieldException($"There is no user document at '{snapshot.Path}'.");
        return new UserDataScheme
        {
            AUTH_ID = snapshot.GetValue<string>(nameof(AUTH_ID)),
            USER_ID = snapshot.GetValue<string>(nameof(USER_ID)),
            CREATED_AT_EUROPE_ISTANBUL = snapshot.GetValue<string>(nameof(CREATED_AT_EUROPE_ISTANBUL)),
            ECONOMY_VERSION = snapshot.TryGetValue<int>(nameof(ECONOMY_VERSION), out var economy) ? economy : 0,
            LEVEL_VERSION = snapshot.TryGetValue<int>(nameof(LEVEL_VERSION), out var level) ? level : 0,
            CREATED_AT = snapshot.GetValue<Timestamp>(nameof(CREATED_AT)),
        };
    }
}
