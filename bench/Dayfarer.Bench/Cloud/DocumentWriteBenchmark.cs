/*
 * Times durable writes through a document database kept in a temporary folder. Setup opens the
 * file and puts the database on top of it, each benchmark blocks until its write has completed,
 * and cleanup closes the file and deletes the folder. A running counter gives each invocation a
 * new path, so the writes create documents instead of overwriting earlier ones.
 */
using BenchmarkDotNet.Attributes;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Documents.Local;
using Dayfarer.Backend.Storage;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Bench.Cloud;

/// <summary>
/// Durable document writes on the local back end's file (write-ahead log, full sync): one write, and
/// the writes of one attempt's start (its creation and its ids) as two transactions or as one batch.
/// </summary>
[MedianColumn]
public class DocumentWriteBenchmark
{
    private static readonly Dictionary<string, object?> Creation = new()
    {
        ["00_AUTH_CREATED_AT"] = Timestamp.FromUnix(1_700_000_000, 0),
        ["02_CREATED_AT"] = Timestamp.FromUnix(1_700_000_000, 0),
        ["04_AUTH_ID"] = "bench",
        ["05_USER_ID"] = "bench",
        ["06_CHAPTER_ID"] = 0,
        ["07_CHAPTER_ATTEMPT"] = 0,
        ["08_DAY"] = 1,
        ["09_LONGEST_DAY"] = 30,
        ["10_STATE"] = 0,
        ["11_APP_VERSION"] = "1.0.0",
    };

    /// <summary>
    /// Both keys are also in Creation, so merging these over it turns 06_CHAPTER_ID from 0 to 1 and
    /// 07_CHAPTER_ATTEMPT from 0 to 12 and keeps the other eight fields.
    /// </summary>
    private static readonly Dictionary<string, object?> Ids = new() { ["06_CHAPTER_ID"] = 1, ["07_CHAPTER_ATTEMPT"] = 12 };

    private string _folder = "";
    private CloudFile? _file;
    private SqliteDocumentDatabase? _db;
    private long _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("dayfarer-write-bench-").FullName;
        _file = CloudFile.Open(_folder, new MemoryLogSink());
        _db = new SqliteDocumentDatabase(_file, new SystemClock());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closed before the folder is deleted, since Windows can refuse to delete a file that is
        // still open.
        _file?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void WriteOneDocument() => _db!.Document(NextPath()).SetAsync(Creation).GetAwaiter().GetResult();

    [Benchmark]
    public void AttemptStartAsTwoWrites()
    {
        // The path is taken once, so the second write merges into the document the first one
        // created.
        var doc = _db!.Document(NextPath());
        doc.SetAsync(Creation).GetAwaiter().GetResult();
        doc.SetAsync(Ids, SetOptions.MergeAll).GetAwaiter().GetResult();
    }

    [Benchmark]
    public void AttemptStartInOneBatch()
    {
        var path = NextPath();
        // The merge has to come second: a full set after it would replace its values with the
        // zeros of Creation.
        _db!.Batch().Set(path, Creation).Set(path, Ids, SetOptions.MergeAll).CommitAsync().GetAwaiter().GetResult();
    }

    private string NextPath() => "GAME_EVENT/bench/LEVEL_TIME/bench_" + _next++;
}
