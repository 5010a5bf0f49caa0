using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Core.TimeScale;
using Dayfarer.Game.Journey.Flow;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Journey.Dialogs;

/// <summary>
/// The exit dialog: it pauses the game while open. Stay resumes at the speed the game had before it
/// opened; Exit ends the run as abandoned (the defeat screen follows) and leaves the game paused until
/// HOME. Each showing takes one answer, so a double tap on Exit cannot end the run twice.
/// </summary>
public sealed class CanvasExitHelper : MonoSingleton<CanvasExitHelper>
{
    private readonly Action _onStay;
    private readonly Action _onExit;
    private readonly Action<SceneTypeSignalArgs> _onScene;
    private bool _answered = true;

    public CanvasExitHelper()
    {
        _onStay = Stay;
        _onExit = Exit;
        _onScene = _ =>
        {
            _answered = true;
            Panel?.GroupState(false);
        };
    }

    public FadingPanel? Panel { get; set; }
    public Button? StayButton { get; set; }
    public Button? ExitButton { get; set; }

    public bool IsShown => Panel?.IsShown ?? false;

    public void Show()
    {
        if (!_answered) return;
        _answered = false;
        GameManager.Singleton?.PauseState(true);
        Panel?.GroupState(true);
    }

    protected override void OnEnable()
    {
        StayButton?.OnClick.AddListener(_onStay);
        ExitButton?.OnClick.AddListener(_onExit);
        SignalHub.Get<SceneChangeSignal>(Context).RegisterListener(_onScene, SignalOrders.Default);
    }

    protected override void OnDisable()
    {
        StayButton?.OnClick.RemoveListener(_onStay);
        ExitButton?.OnClick.RemoveListener(_onExit);
        SignalHub.Get<SceneChangeSignal>(Context).UnregisterListener(_onScene);
    }

    private void Stay()
    {
        if (_answered) return;
        _answered = true;
        GameManager.Singleton?.PauseState(false);
        Panel?.GroupState(false);
    }

    private void Exit()
    {
        if (_answered) return;
        _answered = true;
        JourneyManager.Singleton?.Lose(isAbandoned: true);
        Panel?.GroupState(false);
    }
}
