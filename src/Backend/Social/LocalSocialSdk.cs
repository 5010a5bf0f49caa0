using Dayfarer.Engine.Logging;

namespace Dayfarer.Backend.Social;

/// <summary>A quiet stand-in: there is no social platform on the desktop, so it starts at once and only logs.</summary>
public sealed class LocalSocialSdk(ILogSink log) : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onHideApp)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        var loop = SynchronizationContext.Current;
        void Complete()
        {
            IsInitialized = true;
            onInitComplete();
        }
        if (loop is null) ThreadPool.QueueUserWorkItem(_ => Complete());
        else loop.Post(_ => Complete(), null);
    }

    public void ActivateApp() => log.Info("Social platform: app activated (local stand-in, nothing sent).");
}
