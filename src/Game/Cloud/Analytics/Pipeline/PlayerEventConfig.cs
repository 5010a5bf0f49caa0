namespace Dayfarer.Game.Cloud.Analytics.Pipeline;

/// <summary>
/// The analytics switches, one per game (a service of its context, so tests set their own). The
/// counters and the documents are on, since the documents only go to the local back end; the
/// third-party analytics manager has no behaviour in this game and stays off.
/// </summary>
public sealed class PlayerEventConfig
{
    /// <summary>Master switch: off, no journey event is counted.</summary>
    public bool EventSystemActivate { get; set; } = true;

    /// <summary>Off, no journey event is counted.</summary>
    public bool LevelEventActivate { get; set; } = true;

    /// <summary>On, the per-chapter and per-attempt documents are written after sign-in.</summary>
    public bool FirebaseCollectionEventPushable { get; set; } = true;

    /// <summary>On, the empty third-party analytics object is made at app start.</summary>
    public bool GameAnalyticsEventPushable { get; set; }

    /// <summary>The level channels; null takes the game's own.</summary>
    public LevelSignals? LevelSignals { get; set; }
}
