using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

// The story's ready and start signals live with the battle signals.

public readonly record struct BattleStoryEndSignalArgs(bool IsWin);

/// <summary>Playback of a battle has reached its win or lose record.</summary>
public sealed class BattleStoryEndSignal : Signal<BattleStoryEndSignalArgs>;
