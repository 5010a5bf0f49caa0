namespace Dayfarer.Desktop;

/// <summary>
/// Makes sure the data folder and its log folder exist and take writes before anything opens a file in
/// them, so a bad folder is one clear sentence instead of a failure deep inside the store or the log.
/// </summary>
internal static class DataFolder
{
    public const string LogsFolder = "logs";
    public const string ProbeName = ".write-check";

    /// <summary>Null when the folder is ready; otherwise what is wrong with it.</summary>
    public static string? Prepare(string path, DataFolderIo io)
    {
        ArgumentNullException.ThrowIfNull(io);
        var logs = Path.Combine(path, LogsFolder);
        foreach (var folder in new[] { path, logs })
        {
            if (io.FileExists(folder)) return $"The data folder cannot be used: '{folder}' is a file, not a folder.";
        }
        try
        {
            io.CreateDirectory(path);
            io.CreateDirectory(logs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"The data folder '{path}' cannot be created: {e.Message}";
        }
        try
        {
            io.WriteProbe(Path.Combine(path, ProbeName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{path}' does not take writes (read-only or full): {e.Message}";
        }
        return null;
    }
}

/// <summary>The file-system calls <see cref="DataFolder"/> makes; tests put failures in their place.</summary>
internal class DataFolderIo
{
    public static readonly DataFolderIo System = new();

    public virtual bool FileExists(string path) => File.Exists(path);

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Writes and removes a small file, the way the store and the log will write.</summary>
    public virtual void WriteProbe(string path)
    {
        File.WriteAllBytes(path, [1]);
        File.Delete(path);
    }
}
