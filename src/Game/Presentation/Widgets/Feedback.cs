using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// What a press did, shown on the thing pressed: a small punch when it worked, a sideways shake when
/// it was refused. Either one first stops the last and sets the scale back to 1, so quick presses
/// never leave a row grown or tilted.
/// </summary>
public static class Feedback
{
    public const float PunchStrength = 0.1f;
    public const int PunchVibrato = 10;
    public const float PunchElasticity = 1f;
    public const float ShakeDegrees = 15f;

    public static void Punch(Transform graph)
    {
        var fast = Reset(graph);
        graph.PunchScale(new Vector3(PunchStrength, PunchStrength, PunchStrength), fast, PunchVibrato, PunchElasticity).SetIgnoreTimeScale();
    }

    /// <summary>15° one way over half the fast time, 15° the other over half of it, back to level over all of it.</summary>
    public static void Refuse(Transform graph)
    {
        var fast = Reset(graph);
        var tweens = graph.GameObject.Context.Tweens;
        tweens.Sequence()
            .Append(graph.LocalRotateTo(ShakeDegrees, fast / 2))
            .Append(graph.LocalRotateTo(-ShakeDegrees, fast / 2))
            .Append(graph.LocalRotateTo(0f, fast))
            .SetTarget(graph)
            .SetIgnoreTimeScale();
    }

    private static float Reset(Transform graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        graph.KillTweens();
        graph.LocalScale = Vector3.One;
        graph.LocalRotation = 0f;
        return GameGenerics.GameConfig.AnimationDuration.Fast;
    }
}
