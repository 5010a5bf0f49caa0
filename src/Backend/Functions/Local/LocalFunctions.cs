using System.Globalization;
using System.Security.Cryptography;
using Dayfarer.Backend.Auth;
using Dayfarer.Backend.Documents;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Functions.Local;

/// <summary>
/// The server functions the game calls, run in-process: "createUser" makes the signed-in player's user
/// document once and answers its user id; "getTime" answers the server's clock. Like a hosted function
/// they act for the signed-in caller only, never for an id passed in by the client.
/// </summary>
public sealed class LocalFunctions(IAuthClient auth, IDocumentDatabase documents, IClock clock) : ICallableFunctions
{
    public const string CreateUser = "createUser";
    public const string GetTime = "getTime";
    public const string UsersCollection = "USERS";

    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int PlayerIdLength = 20;

    private static readonly TimeZoneInfo ServerZone = FindServerZone();

    public async Task<object?> CallAsync(string name, object? data = null) => name switch
    {
        CreateUser => await CreateUserAsync().ConfigureAwait(true),
        GetTime => await TimeAsync().ConfigureAwait(true),
        _ => throw new UnknownFunctionException($"No function named '{name}'."),
    };

    /// <summary>The server's creation-time text: the moment in the server's zone, to the second.</summary>
    public static string ServerTimeText(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(utc, ServerZone).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private async Task<object?> CreateUserAsync()
    {
        var caller = auth.CurrentUser ?? throw new UnknownFunctionException("createUser needs a signed-in caller.");
        if (!DocumentPath.IsValidSegment(caller.UserId)) throw new UnknownFunctionException("The signed-in caller has an unusable id.");
        var document = documents.Document(UsersCollection + "/" + caller.UserId);
        var existing = await document.GetSnapshotAsync().ConfigureAwait(true);
        if (existing.Exists && existing.TryGetValue<string>("USER_ID", out var stored))
            return new Dictionary<string, object?> { ["USER_ID"] = stored };

        var playerId = RandomNumberGenerator.GetString(IdAlphabet, PlayerIdLength);
        await document.SetAsync(new Dictionary<string, object?>
        {
            ["AUTH_ID"] = caller.UserId,
            ["USER_ID"] = playerId,
            ["CREATED_AT"] = FieldValue.ServerTimestamp,
            ["CREATED_AT_EUROPE_ISTANBUL"] = ServerTimeText(clock.UtcNow),
            ["ECONOMY_VERSION"] = 1,
            ["LEVEL_VERSION"] = 1,
        }).ConfigureAwait(true);
        return new Dictionary<string, object?> { ["USER_ID"] = playerId };
    }

    private async Task<object?> TimeAsync()
    {
        await Task.Yield();
        var now = clock.UtcNow;
        var stamp = Timestamp.FromDateTime(now);
        return new List<object?>
        {
            now.ToString("o", CultureInfo.InvariantCulture),
            stamp.Seconds,
            (long)stamp.Nanoseconds,
            now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
    }

    private static TimeZoneInfo FindServerZone()
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById("Europe/Istanbul");
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            // The server's zone has stayed at UTC+3 all year since 2016.
            return TimeZoneInfo.CreateCustomTimeZone("Server", TimeSpan.FromHours(3), "Server", "Server");
        }
    }
}
