using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Core.Signals;

public readonly record struct GameTimeScaleChangedSignalArgs(float NewTimeScale);

/// <summary>The game's visual time scale is changing to <c>NewTimeScale</c>; raised at the start of its tween.</summary>
public sealed class GameTimeScaleChangedSignal : Signal<GameTimeScaleChangedSignalArgs>;
