using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A tab of a navigator: selects its page and shows whether that page is the current one.</summary>
public abstract class NavigatorButtonBase<T> : Component where T : struct, Enum
{
    private Navigator<T>? _navigator;

    public T ButtonType { get; set; }

    /// <summary>Whether the page may be selected; a locked tab says why instead.</summary>
    public bool IsUnlock { get; set; } = true;

    public Navigator<T>? Navigator => _navigator;

    public void Initialize(Navigator<T> navigator)
    {
        ArgumentNullException.ThrowIfNull(navigator);
        _navigator = navigator;
        navigator.PageChangedSignal.RegisterListener(PageChangeCallback, 0);
    }

    public virtual void ChangePage() => _navigator?.ChangePage(ButtonType, false, true);

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    // A tab hidden with its page group used to stop following page changes for good once shown again;
    // registering on every enable keeps it in step (registering twice keeps one listener).
    protected virtual void SetActions(bool onEnable)
    {
        if (_navigator is null) return;
        if (!onEnable)
        {
            _navigator.PageChangedSignal.UnregisterListener(PageChangeCallback);
            return;
        }
        _navigator.PageChangedSignal.RegisterListener(PageChangeCallback, 0);
        // A change announced while this tab was hidden is caught up on here.
        PageChangeCallback(_navigator.Page);
    }

    protected virtual void GraphState(bool show)
    {
    }

    protected virtual void LockInfo()
    {
    }

    private void PageChangeCallback(T page) => GraphState(EqualityComparer<T>.Default.Equals(page, ButtonType));
}
