/*
 * Passes data loading progress to the loading bar and, when the bar reports completion, has the
 * scene controller load the scenes. The base class calls SetActions on enable and disable, and
 * every subscription is made and undone there.
 */
using Dayfarer.Game.Cloud.Loading;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Startup;
using Dayfarer.Game.Presentation.Startup;

namespace Dayfarer.Game.Presentation.Overlays;

/// <summary>The start-up scene's layer: drives the loading bar from the data loader and asks for the game's scenes once it is full.</summary>
public sealed class OverlayAuth : OverlayBase<OverlayAuth>
{
    private LoginResultSignal? _loginResultSignal;

    /// <summary>
    /// Assign it before the overlay is enabled: its completion event is subscribed only in
    /// SetActions, while the load callbacks look the property up each time they run.
    /// </summary>
    public CanvasLoadingBarHelper? CanvasLoadingBarHelper { get; set; }

    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        _loginResultSignal ??= SignalHub.Get<LoginResultSignal>(Context);
        if (onEnable)
        {
            DataLoadManager.LoadStart += DataLoadStartCallback;
            DataLoadManager.LoadTick += DataLoadTickCallback;
            if (CanvasLoadingBarHelper is not null) CanvasLoadingBarHelper.LoadingBarOnComplete += LoadingBarOnComplete;
            _loginResultSignal.RegisterListener(LoginResultCallback, 0);
        }
        else
        {
            // These events belong to the type, not to an instance, so a handler left attached
            // would keep this overlay reachable and still being called after it is disabled.
            DataLoadManager.LoadStart -= DataLoadStartCallback;
            DataLoadManager.LoadTick -= DataLoadTickCallback;
            if (CanvasLoadingBarHelper is not null) CanvasLoadingBarHelper.LoadingBarOnComplete -= LoadingBarOnComplete;
            _loginResultSignal.UnregisterListener(LoginResultCallback);
        }
    }

    private void DataLoadStartCallback(int count) => CanvasLoadingBarHelper?.InitializeBar(count);

    private void DataLoadTickCallback() => CanvasLoadingBarHelper?.PushBar();

    private void LoadingBarOnComplete() => SceneController.Singleton?.LoadAllScene();

    private void LoginResultCallback(LoginResultSignalArgs args)
    {
    }
}
