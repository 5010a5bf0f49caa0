using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct GameDatabaseReadySignalArgs;

/// <summary>The player's data is loaded; the other scenes may load.</summary>
public sealed class GameDatabaseReadySignal : Signal<GameDatabaseReadySignalArgs>;

public readonly record struct GameReadySignalArgs;

/// <summary>Every scene of the build is loaded.</summary>
public sealed class GameReadySignal : Signal<GameReadySignalArgs>;
