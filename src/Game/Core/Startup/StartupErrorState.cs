namespace Dayfarer.Game.Core.Startup;

/// <summary>
/// The one way start-up says it cannot go on (<c>context.Service&lt;StartupErrorState&gt;()</c>): a message
/// for the player and, when trying again can help, what a retry does. The start-up screen shows it with
/// Retry and Quit; anything that loads during start-up (content, player data, the back end) reports here.
/// </summary>
public sealed class StartupErrorState
{
    private Action? _retry;

    /// <summary>What the player reads; null while start-up is going well.</summary>
    public string? Message { get; private set; }

    public bool IsShown => Message is not null;

    /// <summary>False when nothing can be tried again: only Quit is offered.</summary>
    public bool CanRetry => _retry is not null;

    /// <summary>Raised after the state was shown or cleared.</summary>
    public event Action? Changed;

    /// <summary>Shows <paramref name="message"/>; a later call replaces an earlier one.</summary>
    public void Show(string message, Action? retry = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(message);
        Message = message;
        _retry = retry;
        Changed?.Invoke();
    }

    /// <summary>Clears the state, then runs the retry, which may show it again.</summary>
    public void Retry()
    {
        if (_retry is not { } retry) return;
        Clear();
        retry();
    }

    public void Clear()
    {
        if (Message is null) return;
        Message = null;
        _retry = null;
        Changed?.Invoke();
    }
}
