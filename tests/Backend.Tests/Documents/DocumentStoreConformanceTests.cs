/*
 * Runs reads, writes, merges, batches and path checks against SqliteDocumentDatabase. Theories fed
 * by Stores repeat a test on a file in a temporary folder and on an in-memory file; tests where
 * the storage makes no difference open just one. Open builds the database on a fixed clock and
 * remembers its file, and Dispose closes those files before it deletes the folder. Fields builds
 * the field maps that the tests write.
 */
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Documents.Local;
using Dayfarer.Backend.Storage;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend.Tests.Documents;

/// <summary>The document store's contract, run against the file store and the in-memory one alike.</summary>
public sealed class DocumentStoreConformanceTests : IDisposable
{
    /// <summary>
    /// The 890 milliseconds make a store that cuts timestamps to whole seconds fail the comparison
    /// with the write time.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("dayfarer-cloud-").FullName;
    private readonly List<CloudFile> _open = [];

    public static TheoryData<string> Stores => new() { "file", "memory" };

    public void Dispose()
    {
        // Files are closed first, since an open file can keep the folder from being deleted on
        // Windows.
        foreach (var file in _open) file.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_set_replaces_the_whole_document_and_creates_a_missing_one(string store)
    {
        var doc = Open(store).Document("USERS/u1");
        Assert.False((await doc.GetSnapshotAsync()).Exists);

        await doc.SetAsync(Fields(("A", 1), ("B", "two")));
        await doc.SetAsync(Fields(("C", true)));

        var read = await doc.GetSnapshotAsync();
        Assert.True(read.Exists);
        // A and B must be gone: without merge options a set replaces, so only the second write's
        // field remains.
        Assert.Equal(["C"], read.Fields.Keys);
        Assert.True(read.GetValue<bool>("C"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_merge_writes_the_given_fields_map_by_map_and_keeps_nulls(string store)
    {
        var doc = Open(store).Document("ATTEMPTS/a1");
        await doc.SetAsync(Fields(("KEEP", "k"), ("COUNTRY", "TR"), ("MAP", Fields(("X", 1), ("Y", 2)))));

        // Covers three cases at once: COUNTRY is overwritten with null, NEW is added, and MAP is
        // merged key by key, so X stays 1 while Y goes from 2 to 3.
        await doc.SetAsync(Fields(("COUNTRY", null), ("NEW", 2.5), ("MAP", Fields(("Y", 3)))), SetOptions.MergeAll);

        var read = await doc.GetSnapshotAsync();
        Assert.Equal("k", read.GetValue<string>("KEEP"));
        // A null is a stored value and not a deletion, so the field must still exist.
        Assert.True(read.ContainsField("COUNTRY"));
        Assert.Null(read.GetValue<string?>("COUNTRY"));
        Assert.Equal(2.5, read.GetValue<double>("NEW"));
        var map = read.GetValue<IReadOnlyDictionary<string, object?>>("MAP");
        Assert.Equal(1L, map["X"]);
        Assert.Equal(3L, map["Y"]);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task An_update_is_refused_for_a_missing_document_and_merges_into_an_existing_one(string store)
    {
        var database = Open(store);
        var missing = database.Document("USERS/nobody");

        var refused = await Assert.ThrowsAsync<DocumentNotFoundException>(() => missing.UpdateAsync(Fields(("A", 1))));
        Assert.Contains("USERS/nobody", refused.Message, StringComparison.Ordinal);
        // The refused update must not have created the document as a side effect.
        Assert.False((await missing.GetSnapshotAsync()).Exists);

        var doc = database.Document("USERS/somebody");
        await doc.SetAsync(Fields(("A", 1), ("B", 2)));
        await doc.UpdateAsync(Fields(("B", 20)));
        var read = await doc.GetSnapshotAsync();
        Assert.Equal(1, read.GetValue<int>("A"));
        Assert.Equal(20, read.GetValue<int>("B"));
    }

    /// <summary>
    /// Each row gives a label, the stored value, the type asked for and whether the read is
    /// accepted. An integer widens to long or double, but 3.0 is not narrowed to int, text is not
    /// parsed, and null fits string but not int.
    /// </summary>
    public static TheoryData<string, object?, Type, bool> TypedReads => new()
    {
        { "int", 3, typeof(int), true },
        { "int read as long", 3, typeof(long), true },
        { "int read as double", 3, typeof(double), true },
        { "int read as text", 3, typeof(string), false },
        { "long beyond int", 5_000_000_000L, typeof(int), false },
        { "double read as int", 3.0, typeof(int), false },
        { "double read as long", 3.0, typeof(long), false },
        { "text read as int", "3", typeof(int), false },
        { "bool read as int", true, typeof(int), false },
        { "null read as int", null, typeof(int), false },
        { "null read as text", null, typeof(string), true },
        { "timestamp read as date", new Timestamp(1_700_000_000, 5), typeof(DateTime), true },
        { "text read as timestamp", "2025-01-01", typeof(Timestamp), false },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public async Task A_typed_read_accepts_only_what_the_field_really_holds(string label, object? stored, Type asked, bool accepted)
    {
        // The label doubles as the document id, with underscores for its spaces.
        var doc = Open("memory").Document("T/" + label.Replace(' ', '_'));
        await doc.SetAsync(Fields(("F", stored)));
        var read = await doc.GetSnapshotAsync();

        // The type is known only at run time, so the generic GetValue is closed over it by
        // reflection.
        var method = typeof(IDocumentSnapshot).GetMethod(nameof(IDocumentSnapshot.GetValue))!.MakeGenericMethod(asked);
        var call = () => method.Invoke(read, ["F"]);

        // Invoke wraps what the method throws in a TargetInvocationException, so the real error is
        // its inner exception. An accepted read only has to return; its value is not compared.
        if (accepted) call();
        else Assert.IsType<DocumentFieldException>(Assert.Throws<System.Reflection.TargetInvocationException>(call).InnerException);
    }

    [Fact]
    public async Task A_missing_field_is_an_error_that_names_the_field_and_the_document()
    {
        var doc = Open("memory").Document("USERS/u1");
        await doc.SetAsync(Fields(("A", 1)));
        var read = await doc.GetSnapshotAsync();

        var error = Assert.Throws<DocumentFieldException>(() => read.GetValue<int>("B"));
        Assert.Equal("Field 'B' is missing in 'USERS/u1'.", error.Message);
        // The same missing field gives false here, where GetValue throws.
        Assert.False(read.TryGetValue<int>("B", out _));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task Values_come_back_with_their_exact_types_and_server_timestamps_become_the_write_time(string store)
    {
        var doc = Open(store).Document("USERS/u1");
        // 3 and 3.0 are stored side by side to show that a whole double is not turned into an
        // integer.
        await doc.SetAsync(Fields(
            ("I", 3), ("D", 3.0), ("NAN", double.NaN), ("BIG", long.MaxValue), ("TEXT", "ümlaut 'quoted'"),
            ("LIST", new object?[] { 1, "a", null }), ("CREATED_AT", FieldValue.ServerTimestamp)));

        var read = await doc.GetSnapshotAsync();
        // Integers come back as long whatever width was written, which is why the list below
        // expects 1L.
        Assert.IsType<long>(read.Fields["I"]);
        Assert.IsType<double>(read.Fields["D"]);
        Assert.True(double.IsNaN(read.GetValue<double>("NAN")));
        Assert.Equal(long.MaxValue, read.GetValue<long>("BIG"));
        Assert.Equal("ümlaut 'quoted'", read.GetValue<string>("TEXT"));
        Assert.Equal([1L, "a", null], read.GetValue<IReadOnlyList<object?>>("LIST"));
        // The placeholder was replaced by the time of the manual clock, and the one field reads as
        // either date type.
        Assert.Equal(Now, read.GetValue<DateTime>("CREATED_AT"));
        Assert.Equal(Timestamp.FromDateTime(Now), read.GetValue<Timestamp>("CREATED_AT"));
    }

    /// <summary>
    /// USERS//u1/x, USERS/. and the path ending in a newline have an even number of segments, as
    /// valid paths do, so counting segments would not be enough to refuse them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("USERS")]
    [InlineData("USERS/u1/GAMES")]
    [InlineData("USERS//u1/x")]
    [InlineData("USERS/../ADMIN")]
    [InlineData("USERS/.")]
    [InlineData("USERS/u1\n")]
    public void An_invalid_path_is_refused_before_anything_is_read_or_written(string path)
    {
        Assert.Throws<ArgumentException>(() => Open("memory").Document(path));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_batch_lands_its_writes_in_order_in_one_transaction(string store)
    {
        var db = Open(store);
        // The order matters: the set creates STATE 0 and ID 0, the merge makes ID 4 and keeps
        // STATE, and the update then needs the document to exist before it writes COMPLETE.
        var batch = db.Batch()
            .Set("GAME_EVENT/u1/LEVEL_TIME/u1_1", Fields(("STATE", 0), ("ID", 0)))
            .Set("GAME_EVENT/u1/LEVEL_TIME/u1_1", Fields(("ID", 4)), SetOptions.MergeAll)
            .Update("GAME_EVENT/u1/LEVEL_TIME/u1_1", Fields(("STATE", "COMPLETE")));
        // Nothing is written while the batch is being filled, only on commit.
        Assert.False((await db.Document("GAME_EVENT/u1/LEVEL_TIME/u1_1").GetSnapshotAsync()).Exists);

        await batch.CommitAsync();

        var read = await db.Document("GAME_EVENT/u1/LEVEL_TIME/u1_1").GetSnapshotAsync();
        Assert.Equal(4L, read.Fields["ID"]);
        Assert.Equal("COMPLETE", read.Fields["STATE"]);
        // A batch can be committed once; a second commit is an error and does not repeat the
        // writes.
        await Assert.ThrowsAsync<InvalidOperationException>(batch.CommitAsync);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task A_batch_with_a_refused_write_leaves_every_document_as_it_was(string store)
    {
        var db = Open(store);
        await db.Document("USERS/u1").SetAsync(Fields(("A", 1)));

        // The refused write stands last, so the two before it would show up if the batch were not
        // undone as a whole: A would be 2 and u2 would exist.
        var batch = db.Batch()
            .Set("USERS/u1", Fields(("A", 2)))
            .Set("USERS/u2", Fields(("B", 1)))
            .Update("USERS/missing", Fields(("C", 1)));

        await Assert.ThrowsAsync<DocumentNotFoundException>(batch.CommitAsync);
        Assert.Equal(1L, (await db.Document("USERS/u1").GetSnapshotAsync()).Fields["A"]);
        Assert.False((await db.Document("USERS/u2").GetSnapshotAsync()).Exists);
        // A bad path is refused when the write is added, without waiting for the commit.
        Assert.Throws<ArgumentException>(() => db.Batch().Set("USERS/a/b", Fields(("A", 1))));
    }

    [Fact]
    public async Task Documents_outlive_the_store_that_wrote_them()
    {
        var first = CloudFile.Open(_folder, new MemoryLogSink());
        await new SqliteDocumentDatabase(first, new ManualClock(Now)).Document("USERS/u1").SetAsync(Fields(("A", 1)));
        // Closed before the folder is opened again, so the value must be read from what was stored
        // on disk.
        first.Dispose();

        var again = Open("file");

        Assert.Equal(1, (await again.Document("USERS/u1").GetSnapshotAsync()).GetValue<int>("A"));
    }

    [Fact]
    public void A_call_completes_on_a_later_turn_of_the_callers_loop()
    {
        // The context belongs to the thread and is put back in the finally block, or later code on
        // this thread would post to a loop that nobody pumps.
        var previous = SynchronizationContext.Current;
        var loop = new Engine.Tasks.MainThreadContext(new MemoryLogSink());
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            // Kept as a task and not awaited: the continuation would wait for the loop that this
            // same method has yet to pump.
            var write = Open("memory").Document("USERS/u1").SetAsync(Fields(("A", 1)));
            Assert.False(write.IsCompleted);
            loop.Pump();
            Assert.True(write.IsCompletedSuccessfully);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void A_field_of_a_type_a_document_cannot_hold_is_refused()
    {
        var doc = Open("memory").Document("USERS/u1");
        // GetResult rethrows the original exception, so the check holds whether SetAsync throws
        // directly or returns a failed task.
        Assert.Throws<ArgumentException>(() => doc.SetAsync(Fields(("A", new object()))).GetAwaiter().GetResult());
    }

    private SqliteDocumentDatabase Open(string store)
    {
        // Repeated calls with "file" in one test open the same folder; any other name gives an
        // in-memory file.
        var file = store == "file" ? CloudFile.Open(_folder, new MemoryLogSink()) : CloudFile.InMemory();
        _open.Add(file);
        return new SqliteDocumentDatabase(file, new ManualClock(Now));
    }

    /// <summary>
    /// Names are case-sensitive, and a name given twice throws in ToDictionary.
    /// </summary>
    private static Dictionary<string, object?> Fields(params (string Name, object? Value)[] fields) =>
        fields.ToDictionary(f => f.Name, f => f.Value, StringComparer.Ordinal);
}
