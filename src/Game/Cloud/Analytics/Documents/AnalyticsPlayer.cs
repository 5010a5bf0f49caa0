using System.Text.RegularExpressions;
using Dayfarer.Backend.Documents;
using Dayfarer.Game.Cloud.Startup;

namespace Dayfarer.Game.Cloud.Analytics.Documents;

/// <summary>
/// Who the analytics documents belong to. Paths are named by the signed-in id, never by an id read
/// from a document, and only an id of letters, digits, '_' and '-' may name one, so no text can move
/// a write to another collection or another player's documents.
/// </summary>
public sealed partial class AnalyticsPlayer
{
    public required string Uid { get; init; }
    public required UserDataScheme UserData { get; init; }

    /// <summary>The signed-in player; throws when sign-in has not passed or the id cannot name a document.</summary>
    public static AnalyticsPlayer Current()
    {
        var auth = AuthanticationManager.Singleton ?? throw new InvalidOperationException("No sign-in manager.");
        var uid = auth.UserId;
        var data = auth.UserData ?? throw new InvalidOperationException("The user document has not been read.");
        if (!IsSafeId(uid)) throw new InvalidOperationException("The signed-in id cannot name an analytics document.");
        return new AnalyticsPlayer { Uid = uid!, UserData = data };
    }

    public static bool IsSafeId(string? id) => id is not null && SafeId().IsMatch(id);

    public string ChapterPath(int levelId) =>
        Checked($"{EventStruct.BASE_DATA_COLLECTION}/{Uid}/{EventStruct.LEVEL_COLLECTION}/{Uid}_{EventStruct.LEVEL_HEAD}{levelId}");

    public string AttemptPath(long ticks) =>
        Checked($"{EventStruct.BASE_DATA_COLLECTION}/{Uid}/{EventStruct.LEVEL_TIME_COLLECTION}/{Uid}_{ticks}");

    private static string Checked(string path) => DocumentPath.Validate(path);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,128}$")]
    private static partial Regex SafeId();
}
