using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>
/// Opens the privacy-policy page through whatever the host installed (the desktop opens the system
/// browser). Without a host handler the request is only logged.
/// </summary>
public sealed class LinkOpener
{
    /// <summary>Set by the host; receives only vetted https addresses.</summary>
    public Action<Uri>? Handler { get; set; }

    /// <summary>Opens the configured privacy policy; false when it is not a usable https address.</summary>
    public static bool OpenPrivacyPolicy(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!GameGenerics.GameUrlStructs.TryGetPrivacyPolicy(out var uri))
        {
            context.Log.Warning("The privacy-policy link is not an https address; not opened.");
            return false;
        }
        var handler = context.Service<LinkOpener>().Handler;
        if (handler is null)
        {
            context.Log.Info($"No link opener installed; would open {uri}");
            return true;
        }
        handler(uri);
        return true;
    }
}
