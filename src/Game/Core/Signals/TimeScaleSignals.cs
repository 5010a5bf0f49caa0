using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct GameTimeScaleChangedSignalArgs(float NewTimeScale);

/// <summary>
/// A change of the game time scale has begun; carries the target, raised before the value has moved.
/// Skeletal animations jump straight to it.
/// </summary>
public sealed class GameTimeScaleChangedSignal : Signal<GameTimeScaleChangedSignalArgs>;
