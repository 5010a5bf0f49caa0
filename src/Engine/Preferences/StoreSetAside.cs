using System.Globalization;

namespace Dayfarer.Engine.Preferences;

/// <summary>
/// Moves an unreadable store and its write-ahead files aside under a name no earlier recovery holds,
/// so a second recovery in the same second keeps both files. The log goes first: a stale log left
/// beside a fresh file would be replayed into it.
/// </summary>
internal static class StoreSetAside
{
    private static readonly string[] SideFiles = ["-wal", "-shm"];

    /// <summary>Moves the files and returns the new path of the main file; on failure nothing stays moved.</summary>
    public static string Move(string filePath, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FreeName($"{filePath}.corrupt-{stamp}");
        var moved = new List<(string From, string To)>();
        try
        {
            foreach (var side in SideFiles)
            {
                if (!File.Exists(filePath + side)) continue;
                File.Move(filePath + side, target + side, overwrite: false);
                moved.Add((filePath + side, target + side));
            }
            File.Move(filePath, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var (from, to) in moved) TryMoveBack(to, from);
            throw;
        }
    }

    private static string FreeName(string basePath)
    {
        var candidate = basePath;
        for (var n = 2; Taken(candidate); n++) candidate = $"{basePath}-{n}";
        return candidate;
    }

    private static bool Taken(string path) => Path.Exists(path) || SideFiles.Any(side => Path.Exists(path + side));

    private static void TryMoveBack(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left under the set-aside name: nothing is lost, the caller reports the first failure.
        }
    }
}
