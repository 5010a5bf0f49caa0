using Dayfarer.Backend;
using Dayfarer.Backend.App;
using Dayfarer.Backend.Auth;
using Dayfarer.Backend.Documents;
using Dayfarer.Backend.Functions;
using Dayfarer.Backend.Lookup;
using Dayfarer.Backend.Social;
using Dayfarer.Engine.Hosting;

namespace Dayfarer.Game.Cloud.Startup;

/// <summary>
/// The back end this game talks to, installed by the host (the desktop opens the local one in the
/// data folder). A game whose host installed none gets a back end in memory, so tests and tools boot
/// without a data folder.
/// </summary>
public sealed class BackendServices
{
    private LocalBackend? _fallback;

    public IBackendApp? App { get; private set; }
    public IAuthClient? Auth { get; private set; }
    public IDocumentDatabase? Documents { get; private set; }
    public ICallableFunctions? Functions { get; private set; }

    /// <summary>The social platform; the quiet stand-in unless the host installs another.</summary>
    public ISocialSdk? Social { get; private set; }

    /// <summary>The country lookup; off (no request, "NOT_SET") unless the host installs another.</summary>
    public IGeoLookup Geo { get; private set; } = new GeoLookup();

    public static BackendServices Of(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var services = context.Service<BackendServices>();
        if (services.App is null) services.UseInMemory(context);
        services.Social ??= new LocalSocialSdk(context.Log);
        return services;
    }

    public void Use(IBackendApp app, IAuthClient auth, IDocumentDatabase documents, ICallableFunctions functions)
    {
        App = app ?? throw new ArgumentNullException(nameof(app));
        Auth = auth ?? throw new ArgumentNullException(nameof(auth));
        Documents = documents ?? throw new ArgumentNullException(nameof(documents));
        Functions = functions ?? throw new ArgumentNullException(nameof(functions));
    }

    public void Use(LocalBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Use(backend.App, backend.Auth, backend.Documents, backend.Functions);
        Use(backend.Social, backend.Geo);
    }

    public void Use(ISocialSdk social, IGeoLookup geo)
    {
        Social = social ?? throw new ArgumentNullException(nameof(social));
        Geo = geo ?? throw new ArgumentNullException(nameof(geo));
    }

    private void UseInMemory(EngineContext context)
    {
        _fallback = LocalBackend.InMemory(context.Log, context.Clock);
        Use(_fallback);
    }
}
