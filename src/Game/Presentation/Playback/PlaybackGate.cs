using Dayfarer.Game.Battle.Playback;

namespace Dayfarer.Game.Presentation.Playback;

/// <summary>
/// A record held until its visual beat: <see cref="Remaining"/> seconds of move time (moves and flights,
/// which last the battle duration whatever the speed) or of animation time (which follows the game
/// time scale).
/// </summary>
internal record struct PlaybackGate(PlaybackTicket Ticket, float Remaining, bool FollowsAnimationTime);
