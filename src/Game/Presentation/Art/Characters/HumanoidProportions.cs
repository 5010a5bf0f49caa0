namespace Dayfarer.Game.Presentation.Art.Characters;

/// <summary>Sizes of a humanoid body in skeleton units (one unit is one canvas pixel at scale 1).</summary>
public sealed record HumanoidProportions
{
    public float Thigh { get; init; } = 46;
    public float Shin { get; init; } = 44;
    public float Torso { get; init; } = 76;
    public float BodyWidth { get; init; } = 58;
    public float Head { get; init; } = 42;
    public float UpperArm { get; init; } = 40;
    public float ForeArm { get; init; } = 36;
    public float Limb { get; init; } = 12;
    public float Hand { get; init; } = 11;
    public float Foot { get; init; } = 18;

    /// <summary>Height of the ankle above the ground (the foot's thickness).</summary>
    public float Ankle => 9;

    public float HipHeight => Thigh + Shin + Ankle;
}
