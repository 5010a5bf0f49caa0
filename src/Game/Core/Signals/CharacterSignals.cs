using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Animation;

namespace Dayfarer.Game.Core.Signals;

/// <summary>What a <see cref="PlayerHitCountSignal"/> asks of the hit counter.</summary>
public enum HitCountTypeEnum
{
    BLANK = 0,

    /// <summary>The player's side took the turn: show the counter at 0.</summary>
    SHOW = 1,

    /// <summary>The other side took the turn: hide the counter.</summary>
    HIDE = 2,

    /// <summary>One more hit by the player's side; the payload carries the new total.</summary>
    COUNT = 3,
}

public readonly record struct PlayerHitCountSignalArgs(HitCountTypeEnum HitCountType, int HitCount);

/// <summary>The player's side's hit counter during battle playback.</summary>
public sealed class PlayerHitCountSignal : Signal<PlayerHitCountSignalArgs>;

public readonly record struct PlayerAnimationChangeSignalArgs(CharacterAnimationTypeEnum CharacterAnimationType);

/// <summary>The party starts walking, runs or stops; the hero's visual plays the matching loop.</summary>
public sealed class PlayerAnimationChangeSignal : Signal<PlayerAnimationChangeSignalArgs>;
