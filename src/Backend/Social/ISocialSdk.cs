namespace Dayfarer.Backend.Social;

/// <summary>The social platform's start-up: initialise once, then tell it the app is active.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the platform; <paramref name="onInitComplete"/> runs later on the caller's loop.</summary>
    void Init(Action onInitComplete, Action<bool> onHideApp);

    void ActivateApp();
}
