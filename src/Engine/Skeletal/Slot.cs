using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal;

/// <summary>A posed slot: its tint and the attachment it shows now (none hides it).</summary>
public sealed class Slot(SlotData data, Bone bone)
{
    public SlotData Data { get; } = data;
    public Bone Bone { get; } = bone;
    public string Name => Data.Name;
    public RgbaColor Color { get; set; } = data.Color;
    public ShapeAttachment? Attachment { get; set; }

    public override string ToString() => Name;
}
