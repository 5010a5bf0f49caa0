/*
 * Timer states; TimerHolder polls only in INITIALIZED and STARTED.
 */
namespace Dayfarer.Game.Core.Timers;

public enum TimeStateTypeEnum
{
    /// <summary>No timer.</summary>
    BLANK = 0,
    /// <summary>
    /// Brief: the same call moves on to STARTED or EXPIRED.
    /// </summary>
    INITIALIZED = 1,
    STARTED = 2,
    EXPIRED = 3,
}
