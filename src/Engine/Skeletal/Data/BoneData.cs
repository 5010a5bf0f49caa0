namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>A bone of the setup pose: local transform relative to its parent, y up, degrees anticlockwise.</summary>
public sealed class BoneData(int index, string name, BoneData? parent)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>Drawn length, for tools only; the pose ignores it.</summary>
    public float Length { get; set; }
}
