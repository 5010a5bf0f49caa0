/*
 * Pairs each battle-flow signal class with the readonly record struct it carries. The start,
 * complete and player-data payloads are empty, so a listener learns only that the moment came,
 * while both turn payloads carry a turn index.
 */
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

// Declared for the battle configuration's signal bundle; no flow raises or hears them.

public readonly record struct BattleStartSignalArgs;

public sealed class BattleStartSignal : Signal<BattleStartSignalArgs>;

public readonly record struct BattleCompleteSignalArgs;

public sealed class BattleCompleteSignal : Signal<BattleCompleteSignalArgs>;

public readonly record struct TurnStartSignalArgs(int TurnIndex);

public sealed class TurnStartSignal : Signal<TurnStartSignalArgs>;

public readonly record struct TurnCompleteSignalArgs(int TurnIndex);

public sealed class TurnCompleteSignal : Signal<TurnCompleteSignalArgs>;

public readonly record struct PlayerDataUpdateSignalArgs;

public sealed class PlayerDataUpdateSignal : Signal<PlayerDataUpdateSignalArgs>;
