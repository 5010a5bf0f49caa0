/*
 * Carries plain, independent values: a new instance starts from these defaults, and setting one
 * leaves the others unchanged.
 */
namespace Dayfarer.Game.Core.Configuration;

/// <summary>Shared animation lengths in seconds.</summary>
public sealed class AnimationDuration
{
    public float UIAnimDuration { get; set; } = 0.6f;
    public float Fast { get; set; } = 0.25f;
    public float Normal { get; set; } = 0.5f;
    public float Long { get; set; } = 1f;
    public float Swing { get; set; } = 0.3f;
}
