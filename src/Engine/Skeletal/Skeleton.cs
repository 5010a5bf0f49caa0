using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Attachments;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal;

/// <summary>
/// One posable instance of <see cref="SkeletonData"/>: bones, slots in draw order and the current
/// skin. Skeleton space is y up; ScaleX −1 mirrors it.
/// </summary>
public sealed class Skeleton
{
    private readonly List<BoneOverride> _overrides = [];
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        var bones = new Bone[data.Bones.Count];
        foreach (var bd in data.Bones) bones[bd.Index] = new Bone(bd, bd.Parent is null ? null : bones[bd.Parent.Index]);
        _bones = bones;
        _slots = [.. data.Slots.Select(sd => new Slot(sd, bones[sd.Bone.Index]))];
        DrawOrder = [.. _slots];
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;
    public List<Slot> DrawOrder { get; }
    public Skin? Skin { get; private set; }
    public IReadOnlyList<BoneOverride> Overrides => _overrides;

    public float X { get; set; }
    public float Y { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
    public RgbaColor Color { get; set; } = RgbaColor.White;

    /// <summary>Speed of this skeleton's animation (the skeleton component multiplies its delta by it).</summary>
    public float TimeScale { get; set; } = 1f;

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Tints, setup attachments (from the current skin, else the default skin) and draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        DrawOrder.Clear();
        DrawOrder.AddRange(_slots);
        foreach (var s in _slots)
        {
            s.Color = s.Data.Color;
            s.Attachment = s.Data.AttachmentName is { } n ? GetAttachment(s.Data.Index, n) : null;
        }
    }

    public Bone? FindBone(string name)
    {
        foreach (var b in _bones) if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in _slots) if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>Switches to a named skin; false (nothing changed) when the data has none of that name.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin is null) return false;
        SetSkin(skin);
        return true;
    }

    /// <summary>
    /// A new skin shows its attachments where the old skin's were shown; with no skin before,
    /// the slots take their setup attachments from it.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        if (skin == Skin) return;
        if (skin is not null)
        {
            foreach (var s in _slots)
            {
                var name = s.Data.AttachmentName;
                if (Skin is not null && s.Attachment is not null) name = s.Attachment.Name;
                if (name is null) continue;
                if (skin.GetAttachment(s.Data.Index, name) is { } a) s.Attachment = a;
            }
        }
        Skin = skin;
    }

    /// <summary>From the current skin, else the default skin.</summary>
    public ShapeAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    public void SetAttachment(int slotIndex, string? name) =>
        Slots[slotIndex].Attachment = name is null ? null : GetAttachment(slotIndex, name);

    public void SetAttachment(string slotName, string? name)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"Slot '{slotName}' not found.", nameof(slotName));
        SetAttachment(slot.Data.Index, name);
    }

    /// <summary>Drives the named bone from outside; asking twice returns the same override.</summary>
    public BoneOverride OverrideBone(string boneName)
    {
        var bone = FindBone(boneName) ?? throw new ArgumentException($"Bone '{boneName}' not found.", nameof(boneName));
        foreach (var o in _overrides) if (o.Bone == bone) return o;
        var created = new BoneOverride(bone) { Rotation = bone.Data.Rotation, X = bone.Data.X, Y = bone.Data.Y };
        _overrides.Add(created);
        return created;
    }

    /// <summary>Applies the bone overrides to the posed locals, then computes every world transform.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var o in _overrides) o.Apply();
        foreach (var b in _bones) b.UpdateWorldTransform(ScaleX, 0f, 0f, ScaleY, X, Y);
    }
}
