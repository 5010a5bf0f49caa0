namespace Dayfarer.Engine.Raylib.Window;

/// <summary>No window could be opened: no display, or the graphics stack refused one.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
    {
    }

    public WindowUnavailableException(string message) : base(message)
    {
    }

    public WindowUnavailableException(string message, Exception inner) : base(message, inner)
    {
    }
}
