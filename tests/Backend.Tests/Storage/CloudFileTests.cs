/*
 * Opens the database file in a temporary folder, over damaged content and over a file of its own
 * making, and checks which of them is moved aside. xUnit makes a new instance for each test, so
 * each has its own folder, which Dispose deletes after the test has closed its files.
 */
using Dayfarer.Backend.Documents.Local;
using Dayfarer.Backend.Storage;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Tests.Storage;

public sealed class CloudFileTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("dayfarer-cloud-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_file_that_is_not_a_database_is_moved_aside_twice_in_one_second_without_losing_either()
    {
        var log = new MemoryLogSink();
        // This clock is never advanced, so both files are set aside at the same instant and a name
        // made from the time alone would collide.
        var clock = new ManualClock(Now);
        var path = Path.Combine(_folder, CloudFile.FileName);
        var asides = new List<string>();
        foreach (var junk in new[] { "first damaged file", "second damaged file" })
        {
            // In the second round this overwrites the working database that the first round left
            // at the same path.
            File.WriteAllText(path, junk.PadRight(4096, '#'));
            using var file = CloudFile.Open(_folder, log, clock);
            asides.Add(file.SetAsidePath!);
            // A successful write shows that a usable database took the damaged file's place.
            await new SqliteDocumentDatabase(file, clock).Document("USERS/u1").SetAsync(new Dictionary<string, object?> { ["A"] = 1 });
        }

        Assert.Equal(2, asides.Distinct().Count());
        Assert.StartsWith("first damaged file", File.ReadAllText(asides[0]), StringComparison.Ordinal);
        Assert.StartsWith("second damaged file", File.ReadAllText(asides[1]), StringComparison.Ordinal);
        Assert.Equal(2, log.Errors.Count(e => e.Contains("could not be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_sound_file_is_used_as_it_is()
    {
        using (CloudFile.Open(_folder, new MemoryLogSink())) { }
        using var again = CloudFile.Open(_folder, new MemoryLogSink());
        Assert.Null(again.SetAsidePath);
        Assert.Empty(Directory.GetFiles(_folder, "*corrupt*"));
    }
}
