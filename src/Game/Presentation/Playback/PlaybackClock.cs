using Dayfarer.Engine.Hosting;
using Dayfarer.Game.Core.TimeScale;

namespace Dayfarer.Game.Presentation.Playback;

/// <summary>
/// The two clocks of battle playback for this frame. Moves and flights last the battle duration of the
/// saved speed, so their time runs at real speed whatever the time scale above 1, slower while the
/// scale ramps up from 0, and not at all when paused; animations follow the game time scale.
/// </summary>
public static class PlaybackClock
{
    public static float MoveTime(EngineContext context) =>
        context.Time.UnscaledDeltaTime * MathF.Min(GlobalGameHelper.GameTimeScale, 1f);

    public static float AnimationTime(EngineContext context) =>
        context.Time.UnscaledDeltaTime * GlobalGameHelper.GameTimeScale;
}
