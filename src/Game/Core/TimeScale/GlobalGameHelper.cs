using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Game.Core.TimeScale;

/// <summary>
/// The game's own visual time scale, apart from the engine's: camera scrolling, parallax and skeletal
/// animations follow it. It is 0 until the home screen is first entered, so start-up stands still.
/// </summary>
public static class GlobalGameHelper
{
    /// <summary>The current game time scale; 0 before any change and outside a running game.</summary>
    public static float GameTimeScale => EngineContext.Current?.Service<GameTimeScaleState>().Value ?? 0f;

    /// <summary>
    /// Tweens the game time scale from where it stands to <see cref="TimeScaleArgs.NewScale"/>. A change
    /// still running is cut short where it stands, without its completion callback. The tween runs on
    /// the engine's scaled time, not on the game time scale.
    /// </summary>
    public static void ChangeTimeScale(TimeScaleArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var context = EngineContext.Require();
        var state = context.Service<GameTimeScaleState>();
        state.Change.Kill();
        var tweens = context.Tweens;
        var value = tweens.To(state, static s => s.Value, static (s, v) => s.Value = v, args.NewScale, args.Duration);
        var change = tweens.Sequence().Append(value).SetEase(args.Ease);
        if (args.OnComplete is { } onComplete) change.OnComplete(onComplete);
        state.Change = change;
    }
}
