using Dayfarer.Backend.App;
using Dayfarer.Backend.Auth;
using Dayfarer.Backend.Auth.Local;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Documents.Local;
using Dayfarer.Backend.Functions;
using Dayfarer.Backend.Functions.Local;
using Dayfarer.Backend.Lookup;
using Dayfarer.Backend.Social;
using Dayfarer.Backend.Storage;
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Timing;

namespace Dayfarer.Backend;

/// <summary>
/// The whole back end on this machine: one cloud file in the data folder behind sign-in, documents and
/// functions, with the country lookup off and a quiet social platform. Nothing opens a socket.
/// </summary>
public sealed class LocalBackend : IDisposable
{
    private LocalBackend(CloudFile file, ILogSink log, IClock clock)
    {
        File = file;
        var documents = new SqliteDocumentDatabase(file, clock);
        var auth = new LocalAuthClient(file);
        Documents = documents;
        Auth = auth;
        Functions = new LocalFunctions(auth, documents, clock);
        App = new LocalBackendApp();
        Social = new LocalSocialSdk(log);
        Geo = new GeoLookup();
    }

    public CloudFile File { get; }
    public IBackendApp App { get; }
    public IAuthClient Auth { get; }
    public IDocumentDatabase Documents { get; }
    public ICallableFunctions Functions { get; }
    public ISocialSdk Social { get; }
    public IGeoLookup Geo { get; }

    /// <summary>The back end kept in <paramref name="dataFolder"/>/cloud.db.</summary>
    public static LocalBackend Open(string dataFolder, ILogSink log, IClock clock) =>
        new(CloudFile.Open(dataFolder, log, clock), log, clock);

    /// <summary>A back end that lives in memory only: for tests.</summary>
    public static LocalBackend InMemory(ILogSink log, IClock clock) =>
        new(CloudFile.InMemory(log, clock), log, clock);

    public void Dispose() => File.Dispose();
}
