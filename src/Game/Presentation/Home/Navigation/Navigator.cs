using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.LogicalScenes;
using Dayfarer.Game.Core.Signals;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>
/// One set of pages and its tab buttons: keeps the current and previous page and announces every change,
/// first on its own event, then on the event shared by its page type.
/// </summary>
public abstract class Navigator<T> : Component where T : struct, Enum
{
    private SceneChangeSignal? _sceneChangeSignal;
    private T _currentPage;
    private T _prePage;

    public T DefaultPage { get; set; }

    /// <summary>The tabs; set while the scene is built, bound when the navigator wakes.</summary>
    public List<NavigatorButtonBase<T>> NavigatorButtons { get; } = [];

    public ActionSignal<T> PageChangedSignal { get; } = new();

    public static ActionSignal<T> PageChangedSignalStatic => Channel(EngineContext.Require()).PageChanged;

    public static T CurrentPage => Channel(EngineContext.Require()).CurrentPage;

    public static T PrePage => Channel(EngineContext.Require()).PrePage;

    public T Page => _currentPage;

    public T PreviousPage => _prePage;

    /// <summary>
    /// Changes to <paramref name="nextPage"/> and announces it; a tap on the tab already shown
    /// (no raise asked, control on) does nothing.
    /// </summary>
    public void ChangePage(T nextPage, bool withRaise, bool withControl)
    {
        if (EqualityComparer<T>.Default.Equals(nextPage, _currentPage) && !withRaise && withControl) return;
        _prePage = _currentPage;
        _currentPage = nextPage;
        var channel = Channel(Context);
        channel.CurrentPage = nextPage;
        channel.PrePage = _prePage;
        PageChangedSignal.Raise(nextPage);
        channel.PageChanged.Raise(nextPage);
        PageChanged();
    }

    /// <summary>Announces the current page again, so every tab shows it.</summary>
    public void SelectPre() => ChangePage(_currentPage, true, false);

    protected override void Awake() => Setup();

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void Setup()
    {
        foreach (var button in NavigatorButtons) button.Initialize(this);
    }

    protected virtual void SetActions(bool onEnable)
    {
        _sceneChangeSignal ??= SignalHub.Get<SceneChangeSignal>(Context);
        if (onEnable) _sceneChangeSignal.RegisterListener(SceneChangeCallback, 0);
        else _sceneChangeSignal.UnregisterListener(SceneChangeCallback);
    }

    protected virtual void PageChanged()
    {
    }

    protected virtual void SceneChangeCallback(SceneTypeSignalArgs args)
    {
        if (args.CurrentScene == SceneTypeEnum.HOME) ChangePage(DefaultPage, true, true);
    }

    private static NavigatorChannel<T> Channel(EngineContext context) => context.Service<NavigatorChannel<T>>();
}
