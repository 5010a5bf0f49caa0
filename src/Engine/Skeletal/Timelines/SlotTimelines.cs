/*
 * Animates a slot's tint and its attachment from keys added in time order. Both Apply methods look
 * up the keys for the given time and write to the slot. Colour is interpolated by the base class,
 * then blended in by alpha, while an attachment name is switched whole.
 */
using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.Skeletal.Timelines;

/// <summary>The slot's tint (RGBA), replacing its current colour.</summary>
public sealed class ColorTimeline(int slotIndex) : CurveTimeline(4)
{
    public int SlotIndex { get; } = slotIndex;

    public ColorTimeline Key(float time, RgbaColor color, Curve? curve = null)
    {
        AddKey(time, curve ?? Curve.Linear, [color.R, color.G, color.B, color.A]);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[4];
        // With no keys there is nothing to sample, so the slot keeps its tint.
        if (!Sample(time, v)) return;
        var slot = skeleton.Slots[SlotIndex];
        // Blends from the colour the slot has now, so the result depends on what was applied
        // before.
        slot.Color = RgbaColor.Lerp(slot.Color, new RgbaColor(v[0], v[1], v[2], v[3]), alpha);
    }
}

/// <summary>Which attachment a slot shows (null hides it); held until the next key.</summary>
public sealed class AttachmentTimeline(int slotIndex) : Timeline
{
    private readonly List<(float Time, string? Name)> _keys = [];

    public int SlotIndex { get; } = slotIndex;
    public IReadOnlyList<(float Time, string? Name)> Keys => _keys;

    public AttachmentTimeline Key(float time, string? attachmentName)
    {
        if (_keys.Count > 0 && time < _keys[^1].Time) throw new ArgumentException("Keys must be added in time order.", nameof(time));
        _keys.Add((time, attachmentName));
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        // Names cannot be blended, so the switch happens only from half weight upwards.
        if (_keys.Count == 0 || alpha < 0.5f) return;
        var i = 0;
        while (i + 1 < _keys.Count && _keys[i + 1].Time <= time) i++;
        // Before the first key the attachment is left alone, whereas a colour timeline already
        // holds its first key there.
        if (time < _keys[0].Time) return;
        skeleton.SetAttachment(SlotIndex, _keys[i].Name);
    }
}
