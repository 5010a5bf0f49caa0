using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Skeletal;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Game.Presentation.Dev;

/// <summary>
/// Developer tool for trying chest skins in a test scene: lists the skins' attachments and mixes a
/// skin from single attachments of the chest skins. No game path uses it.
/// </summary>
public sealed class ChestSkinTest : Component
{
    public const string CustomSkinName = "custom-girl";

    /// <summary>(source skin, slot, attachment) of the mixed skin.</summary>
    public static readonly IReadOnlyList<(string Skin, string Slot, string Attachment)> CustomParts =
    [
        ("CHEST_LEGENDARY", "Closed_lid", "Closed_lid"),
        ("CHEST_MYTHIC", "Box", "Box"),
        ("CHEST", "Shadow", "Shadow"),
        ("CHEST", "Open_Lid", "Open_Lid"),
        ("CHEST", "Light_Chest_Opening", "Light_Chest_Opening"),
    ];

    public SkeletonAnimation? Animation { get; set; }
    public List<string> Attachments { get; } = [];

    private SkeletonAnimation Spine => Animation ?? throw new InvalidOperationException("ChestSkinTest needs its skeleton component.");

    /// <summary>Collects every skin's attachment names, then logs what each skin holds in the first slot.</summary>
    public void Prepare()
    {
        var data = Spine.Skeleton.Data;
        Attachments.Clear();
        foreach (var skin in data.Skins)
            foreach (var (_, name, _) in skin.Entries) Attachments.Add(name);
        if (data.Slots.Count == 0) return;
        foreach (var skin in data.Skins)
            foreach (var (name, _) in skin.AttachmentsOfSlot(0))
                Context.Log.Info("  -> [Skin: " + skin.Name + "] Attachment: " + name);
    }

    /// <summary>Shows a skin mixed from single chest attachments, from the setup pose, under the current animation.</summary>
    public void ChangeSkin()
    {
        var skin = new Skin(CustomSkinName);
        foreach (var (source, slot, attachment) in CustomParts) AddAttachmentToSkin(skin, source, slot, attachment);
        var skeleton = Spine.Skeleton;
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
        Spine.ApplyPose();
    }

    /// <summary>Copies one attachment of a named skin into <paramref name="skin"/>; what is missing is logged and skipped.</summary>
    public void AddAttachmentToSkin(Skin skin, string skinName, string slotName, string attachmentName)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var data = Spine.Skeleton.Data;
        var source = data.FindSkin(skinName);
        if (source is null)
        {
            Context.Log.Error("Source skin bulunamadı!");
            return;
        }
        var slot = data.FindSlot(slotName);
        var attachment = slot is null ? null : source.GetAttachment(slot.Index, attachmentName);
        if (slot is null || attachment is null)
        {
            Context.Log.Warning("Attachment bulunamadı: " + slotName + " -> " + attachmentName);
            return;
        }
        skin.SetAttachment(slot.Index, attachmentName, attachment);
    }
}
