using Dayfarer.Game.Battle.Records;

namespace Dayfarer.Game.Battle.Playback;

/// <summary>
/// The right to advance one record of one story: a deferred advance (a flight landing, an animation
/// ending) carries it, and it does nothing once that record is no longer the current one or the story
/// was replaced.
/// </summary>
public readonly record struct PlaybackTicket(int Generation, StoryRecordBase Record);
