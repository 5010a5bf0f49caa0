namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>
/// How the stage scrolls: the camera's speed while the party walks and while it runs to a step (world
/// units per second), and how much of the camera's movement each stage layer follows, farthest
/// first: 1 travels with the camera (the sky), 0 stays where it stands on the road.
/// </summary>
public sealed class ParallaxArgs
{
    public float CameraSpeed { get; set; } = 1.5f;

    public float RunSpeed { get; set; } = 4f;

    public List<float> LayerSpeeds { get; set; } = [1.0f, 0.8f, 0.5f, 0.0f];

    /// <summary>The speed of layer <paramref name="index"/>; layers past the list (props, figures) take the last entry.</summary>
    public float GetLayerSpeed(int index) => LayerSpeeds[Math.Clamp(index, 0, LayerSpeeds.Count - 1)];

    public IEnumerable<string> Validate()
    {
        if (CameraSpeed < 0 || RunSpeed <= 0) yield return $"Parallax speeds must not be negative and the run must move (got {CameraSpeed}, {RunSpeed}).";
        if (LayerSpeeds is null || LayerSpeeds.Count == 0) yield return "Parallax needs at least one layer speed.";
        else if (LayerSpeeds.Any(s => !float.IsFinite(s))) yield return "Parallax layer speeds must be numbers.";
    }
}
