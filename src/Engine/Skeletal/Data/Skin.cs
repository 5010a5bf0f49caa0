/*
 * Maps a slot index and a name to the shape shown there, with direct lookup for single entries and
 * sorted listings for the rest.
 */
using Dayfarer.Engine.Skeletal.Attachments;

namespace Dayfarer.Engine.Skeletal.Data;

/// <summary>A named set of attachments keyed by slot and attachment name.</summary>
public sealed class Skin(string name)
{
    private readonly Dictionary<(int Slot, string Name), ShapeAttachment> _attachments = [];

    public string Name { get; } = name;

    public int Count => _attachments.Count;

    /// <summary>
    /// An existing entry under the same slot and name is replaced. The key name is stored apart
    /// from the attachment's own Name, so the two may differ.
    /// </summary>
    public void SetAttachment(int slotIndex, string name, ShapeAttachment attachment)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, name)] = attachment;
    }

    public ShapeAttachment? GetAttachment(int slotIndex, string name) =>
        _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;

    /// <summary>Every entry, ordered by slot then name, so listings are stable.</summary>
    public IEnumerable<(int SlotIndex, string Name, ShapeAttachment Attachment)> Entries =>
        _attachments.OrderBy(e => e.Key.Slot).ThenBy(e => e.Key.Name, StringComparer.Ordinal)
            .Select(e => (e.Key.Slot, e.Key.Name, e.Value));

    /// <summary>
    /// Filters the sorted Entries, so the whole skin is sorted again on each enumeration;
    /// GetAttachment is the cheap way to one entry.
    /// </summary>
    public IEnumerable<(string Name, ShapeAttachment Attachment)> AttachmentsOfSlot(int slotIndex) =>
        Entries.Where(e => e.SlotIndex == slotIndex).Select(e => (e.Name, e.Attachment));
}
