using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct BattleStoryReadySignalArgs;

/// <summary>A whole battle has been simulated; playback starts half a second of real time later.</summary>
public sealed class BattleStoryReadySignal : Signal<BattleStoryReadySignalArgs>;

public readonly record struct BattleStoryEndSignalArgs(bool IsWin);

/// <summary>Playback of a battle has reached its win or lose record.</summary>
public sealed class BattleStoryEndSignal : Signal<BattleStoryEndSignalArgs>;
