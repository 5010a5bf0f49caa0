namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>How fast the game camera scrolls while the party walks and while it runs to a step, in world units per second.</summary>
public sealed class ParallaxConfig
{
    public float CameraSpeed { get; set; } = 1.5f;

    public float RunSpeed { get; set; } = 4f;
}
