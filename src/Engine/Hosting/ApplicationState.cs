namespace Dayfarer.Engine.Hosting;

/// <summary>Application-wide flags and callbacks: background running, focus, quit.</summary>
public sealed class ApplicationState
{
    public bool RunInBackground { get; set; }
    public bool IsFocused { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>Raised with the new focus state when the window gains or loses focus.</summary>
    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public void SetFocus(bool focused)
    {
        if (focused == IsFocused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void Quit() => QuitRequested = true;

    internal void RaiseQuit() => Quitting?.Invoke();
}
