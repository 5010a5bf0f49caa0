using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>
/// What every navigator of one page type shares within a game: the page-change event for screens that
/// hold no navigator, and the last change of any of them.
/// </summary>
public sealed class NavigatorChannel<T> where T : struct, Enum
{
    public ActionSignal<T> PageChanged { get; } = new();

    public T CurrentPage { get; internal set; }

    public T PrePage { get; internal set; }
}
