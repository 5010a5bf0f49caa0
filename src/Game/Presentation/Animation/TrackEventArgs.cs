using Dayfarer.Engine.Skeletal;

namespace Dayfarer.Game.Presentation.Animation;

/// <summary>One report of a played entry: what happened and on which entry.</summary>
public sealed record TrackEventArgs(CharacterAnimationEventTypeEnum EventType, TrackEntry TrackEntry);

/// <summary>The same pair, used inside the animator.</summary>
internal readonly record struct AnimatorArgs(TrackEntry TrackEntry, CharacterAnimationEventTypeEnum EventType);
