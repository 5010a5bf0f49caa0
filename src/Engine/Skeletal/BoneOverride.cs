namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// Drives one bone from outside (a thrown knife turned toward its target): after the animation has
/// posed the bone, its local rotation and position move toward these values by <see cref="Alpha"/>
/// (0 leaves the animation's pose, 1 replaces it).
/// </summary>
public sealed class BoneOverride(Bone bone)
{
    public Bone Bone { get; } = bone;
    public float Alpha { get; set; }
    public float Rotation { get; set; }
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>When false only the rotation is driven.</summary>
    public bool DrivesPosition { get; set; }

    /// <summary>An outside transform to follow: its local z rotation (and local x, y) are read at every pose.</summary>
    public Objects.Transform? Source { get; set; }

    internal void Apply()
    {
        if (Source is { } source)
        {
            Rotation = source.LocalRotation;
            X = source.LocalPosition.X;
            Y = source.LocalPosition.Y;
        }
        if (Alpha <= 0f) return;
        var a = MathF.Min(Alpha, 1f);
        Bone.Rotation += (Rotation - Bone.Rotation) * a;
        if (!DrivesPosition) return;
        Bone.X += (X - Bone.X) * a;
        Bone.Y += (Y - Bone.Y) * a;
    }
}
