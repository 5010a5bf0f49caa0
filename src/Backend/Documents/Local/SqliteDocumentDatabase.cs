using Dayfarer.Backend.Storage;
using Dayfarer.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Dayfarer.Backend.Documents.Local;

/// <summary>
/// Documents in the local back end's SQLite file. Each write is one committed transaction, durable
/// when its task completes; a merge reads and writes inside one immediate transaction so nothing can
/// slip between. All SQL takes its values as parameters.
/// </summary>
public sealed class SqliteDocumentDatabase(CloudFile file, IClock clock) : IDocumentDatabase
{
    private readonly CloudFile _file = file ?? throw new ArgumentNullException(nameof(file));
    private readonly IClock _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public IDocumentRef Document(string path) => new LocalDocumentRef(this, DocumentPath.Validate(path));

    public IWriteBatch Batch() => new LocalWriteBatch(this);

    internal DocumentSnapshot Read(string path)
    {
        lock (_file.Gate)
        {
            using var cmd = _file.Connection.CreateCommand();
            cmd.CommandText = "SELECT fields FROM documents WHERE path = $p";
            cmd.Parameters.AddWithValue("$p", path);
            return new DocumentSnapshot(path, cmd.ExecuteScalar() is string text ? FieldCodec.Decode(text) : null);
        }
    }

    /// <summary>Writes one document; <paramref name="mustExist"/> refuses a missing one, <paramref name="merge"/> keeps unnamed fields.</summary>
    internal void Write(string path, IReadOnlyDictionary<string, object?> fields, bool merge, bool mustExist) =>
        Commit([new PendingWrite(path, fields, merge, mustExist)]);

    /// <summary>All of <paramref name="writes"/> in one immediate transaction, in order: every one lands, or none does.</summary>
    internal void Commit(IReadOnlyList<PendingWrite> writes)
    {
        var now = Timestamp.FromDateTime(_clock.UtcNow);
        var given = writes.Select(w => DocumentFields.Normalise(w.Fields, now)).ToList();
        lock (_file.Gate)
        {
            using var transaction = _file.Connection.BeginTransaction(deferred: false);
            for (var i = 0; i < writes.Count; i++) Apply(writes[i], given[i], now, transaction);
            transaction.Commit();
        }
    }

    private void Apply(PendingWrite write, Dictionary<string, object?> given, Timestamp now, SqliteTransaction transaction)
    {
        var stored = ReadFields(write.Path, transaction);
        if (stored is null && write.MustExist) throw new DocumentNotFoundException("No document to update: " + write.Path);
        Dictionary<string, object?> result;
        if (write.Merge && stored is not null)
        {
            DocumentFields.Merge(stored, given);
            result = stored;
        }
        else
        {
            result = given;
        }
        using var cmd = _file.Connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = """
            INSERT INTO documents(path, fields, create_s, create_ns, update_s, update_ns) VALUES($p, $f, $s, $n, $s, $n)
            ON CONFLICT(path) DO UPDATE SET fields = $f, update_s = $s, update_ns = $n
            """;
        cmd.Parameters.AddWithValue("$p", write.Path);
        cmd.Parameters.AddWithValue("$f", FieldCodec.Encode(result));
        cmd.Parameters.AddWithValue("$s", now.Seconds);
        cmd.Parameters.AddWithValue("$n", now.Nanoseconds);
        cmd.ExecuteNonQuery();
    }

    /// <summary>How many documents sit directly under <paramref name="collectionPath"/>; for tools and checks.</summary>
    public int Count(string collectionPath) => List(collectionPath).Count;

    /// <summary>The paths of the documents directly under <paramref name="collectionPath"/>, in path order; for tools and checks.</summary>
    public IReadOnlyList<string> List(string collectionPath)
    {
        lock (_file.Gate)
        {
            using var cmd = _file.Connection.CreateCommand();
            cmd.CommandText = "SELECT path FROM documents WHERE path > $a AND path < $b ORDER BY path";
            cmd.Parameters.AddWithValue("$a", collectionPath + "/");
            cmd.Parameters.AddWithValue("$b", collectionPath + "0");
            using var reader = cmd.ExecuteReader();
            var paths = new List<string>();
            var depth = collectionPath.Count(c => c == '/') + 1;
            while (reader.Read())
            {
                var path = reader.GetString(0);
                if (path.Count(c => c == '/') == depth) paths.Add(path);
            }
            return paths;
        }
    }

    private Dictionary<string, object?>? ReadFields(string path, SqliteTransaction transaction)
    {
        using var cmd = _file.Connection.CreateCommand();
        cmd.Transaction = transaction;
        cmd.CommandText = "SELECT fields FROM documents WHERE path = $p";
        cmd.Parameters.AddWithValue("$p", path);
        return cmd.ExecuteScalar() is string text ? FieldCodec.Decode(text) : null;
    }
}
