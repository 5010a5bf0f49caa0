namespace Dayfarer.Engine.Tests.Support;

/// <summary>A temporary data folder with a preference file path, removed after the test.</summary>
public sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("dayfarer-prefs-").FullName;

    public string DbPath => System.IO.Path.Combine(Path, "prefs.db");

    public string[] SetAsideFiles() => [.. Directory.GetFiles(Path, "prefs.db.corrupt-*").Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
