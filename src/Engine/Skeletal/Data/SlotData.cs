using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>A slot of the setup pose: which bone carries it, its tint and the attachment it shows first.</summary>
public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;
    public RgbaColor Color { get; set; } = RgbaColor.White;
    public string? AttachmentName { get; set; }
}
