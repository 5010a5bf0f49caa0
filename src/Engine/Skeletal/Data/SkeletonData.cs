/*
 * Collects the parts of a skeleton and checks names and references as they are added. Bones,
 * slots, skins and animations each have unique names within their own list, and lists only grow,
 * so an index given to a bone or slot stays equal to its list position. Bones must be added before
 * their children and before the slots they carry.
 */
namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>
/// Everything a skeleton is made of, shared by every instance: bones (parents before children),
/// slots in setup draw order, skins ("default" first) and animations.
/// </summary>
public sealed class SkeletonData(string name)
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = [];
    private readonly List<SlotData> _slots = [];
    /// <summary>
    /// The default skin exists from the start and stays at position 0, which DefaultSkin relies on;
    /// adding another skin called "default" therefore throws.
    /// </summary>
    private readonly List<Skin> _skins = [new Skin(DefaultSkinName)];
    private readonly List<Animation> _animations = [];

    public string Name { get; } = name;
    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyList<Skin> Skins => _skins;
    public IReadOnlyList<Animation> Animations => _animations;
    public Skin DefaultSkin => _skins[0];

    /// <summary>How the rig's designer expects it to be scaled on screen, for previews.</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    public BoneData AddBone(string name, string? parentName = null)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"Bone '{name}' already exists.", nameof(name));
        BoneData? parent = null;
        // The parent is looked up among bones already added, which is what keeps parents before
        // children. A bone without a parent is accepted only while the list is empty, so there is
        // a single root.
        if (parentName is not null) parent = FindBone(parentName) ?? throw new ArgumentException($"Parent bone '{parentName}' not found.", nameof(parentName));
        else if (_bones.Count > 0) throw new ArgumentException("Only the first bone may have no parent.", nameof(parentName));
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, string boneName)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"Slot '{name}' already exists.", nameof(name));
        var bone = FindBone(boneName) ?? throw new ArgumentException($"Bone '{boneName}' not found.", nameof(boneName));
        // The index is the count before adding, so the first slot gets 0 and Slots[slot.Index]
        // gives the slot back.
        var slot = new SlotData(_slots.Count, name, bone);
        _slots.Add(slot);
        return slot;
    }

    public Skin AddSkin(string name)
    {
        if (FindSkin(name) is not null) throw new ArgumentException($"Skin '{name}' already exists.", nameof(name));
        var skin = new Skin(name);
        _skins.Add(skin);
        return skin;
    }

    public void AddAnimation(Animation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (FindAnimation(animation.Name) is not null) throw new ArgumentException($"Animation '{animation.Name}' already exists.", nameof(animation));
        _animations.Add(animation);
    }

    /// <summary>
    /// Each Find method scans its list for an exact, case-sensitive name and returns null when
    /// there is none.
    /// </summary>
    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);
    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);
    public Skin? FindSkin(string name) => _skins.Find(s => s.Name == name);
    public Animation? FindAnimation(string name) => _animations.Find(a => a.Name == name);
}
