using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.AdventureBar;

/// <summary>The adventure bar's shift channel, one per engine context so separate games never hear each other.</summary>
public sealed class AdventureBarSignals
{
    public ActionSignal<IconSignalArgs> Move { get; } = new();
}
