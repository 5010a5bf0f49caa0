using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Art.Authoring;

/// <summary>Builds skeleton data in drawing order: bones as needed, then each slot in front of the last.</summary>
public sealed class RigBuilder(string name)
{
    public SkeletonData Data { get; } = new(name);

    public BoneData Bone(string name, string? parent, float x = 0, float y = 0, float rotation = 0, float length = 0)
    {
        var bone = Data.AddBone(name, parent);
        bone.X = x;
        bone.Y = y;
        bone.Rotation = rotation;
        bone.Length = length;
        return bone;
    }

    /// <summary>A new slot in front of every slot so far, showing <paramref name="setup"/> (kept in the default skin).</summary>
    public SlotData Slot(string slotName, string boneName, ShapeAttachment? setup, RgbaColor? tint = null)
    {
        var slot = Data.AddSlot(slotName, boneName);
        if (tint is { } t) slot.Color = t;
        if (setup is null) return slot;
        slot.AttachmentName = setup.Name;
        Data.DefaultSkin.SetAttachment(slot.Index, setup.Name, setup);
        return slot;
    }

    /// <summary>Another attachment a slot can switch to (default skin unless a skin is named).</summary>
    public void Alternative(string slotName, ShapeAttachment attachment, string? skin = null)
    {
        var slot = Data.FindSlot(slotName) ?? throw new ArgumentException($"Slot '{slotName}' not found.", nameof(slotName));
        var target = skin is null ? Data.DefaultSkin : Data.FindSkin(skin) ?? Data.AddSkin(skin);
        target.SetAttachment(slot.Index, attachment.Name, attachment);
    }

    public ClipBuilder Clip(string name, float duration) => new(Data, name, duration);
}
