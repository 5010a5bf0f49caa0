/*
 * Turns flat lists of times and values into timelines on one animation of the given skeleton. The
 * keying methods look up a bone or slot by name, add a new timeline and return the builder, so
 * calls chain; the bones and slots must already exist in the data. Build comes last, and until it
 * runs the skeleton data doesn't list the clip.
 */
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.Skeletal.Data;
using Dayfarer.Engine.Skeletal.Timelines;

namespace Dayfarer.Game.Presentation.Art.Authoring;

/// <summary>
/// Authors one animation as key lists: <c>Rotate("arm", 0, 0, 0.3f, 90)</c> is time/value pairs,
/// eased in and out unless a curve is given. Values are offsets from the setup pose.
/// </summary>
public sealed class ClipBuilder(SkeletonData data, string name, float duration)
{
    private readonly Engine.Skeletal.Data.Animation _animation = new(name, duration);
    /// <summary>
    /// Made by the first Event call and shared by later ones, so a clip without events carries no
    /// event timeline.
    /// </summary>
    private EventTimeline? _events;

    public ClipBuilder Rotate(string bone, params float[] timeValue) => Rotate(bone, Curve.EaseInOut, timeValue);

    public ClipBuilder Rotate(string bone, Curve curve, params float[] timeValue)
    {
        var t = new RotateTimeline(BoneIndex(bone));
        // Reads pairs: 0, 0, 0.3, 90 keys 0 at time 0 and 90 at time 0.3. A lone number at the end
        // is ignored.
        for (var i = 0; i + 1 < timeValue.Length; i += 2) t.Key(timeValue[i], timeValue[i + 1], curve);
        _animation.Add(t);
        return this;
    }

    public ClipBuilder Move(string bone, params float[] timeXY) => Move(bone, Curve.EaseInOut, timeXY);

    public ClipBuilder Move(string bone, Curve curve, params float[] timeXY) => Vector(new TranslateTimeline(BoneIndex(bone)), curve, timeXY);

    public ClipBuilder Scale(string bone, params float[] timeXY) => Scale(bone, Curve.EaseInOut, timeXY);

    public ClipBuilder Scale(string bone, Curve curve, params float[] timeXY) => Vector(new ScaleTimeline(BoneIndex(bone)), curve, timeXY);

    private ClipBuilder Vector(BoneVectorTimeline t, Curve curve, float[] timeXY)
    {
        // Reads triples: 0, 0, 0, 0.5, 10, 4 keys (0, 0) at time 0 and (10, 4) at time 0.5. One or
        // two leftover numbers are ignored.
        for (var i = 0; i + 2 < timeXY.Length; i += 3) t.Key(timeXY[i], timeXY[i + 1], timeXY[i + 2], curve);
        _animation.Add(t);
        return this;
    }

    public ClipBuilder Tint(string slot, params (float Time, RgbaColor Color)[] keys)
    {
        var t = new ColorTimeline(SlotIndex(slot));
        // No curve is passed, so the blend between colours is left to the timeline.
        foreach (var (time, color) in keys) t.Key(time, color);
        _animation.Add(t);
        return this;
    }

    public ClipBuilder Show(string slot, params (float Time, string? Attachment)[] keys)
    {
        var t = new AttachmentTimeline(SlotIndex(slot));
        foreach (var (time, a) in keys) t.Key(time, a);
        _animation.Add(t);
        return this;
    }

    public ClipBuilder Event(float time, string eventName)
    {
        if (_events is null)
        {
            _events = new EventTimeline();
            _animation.Add(_events);
        }
        _events.Add(new AnimationEvent(time, eventName));
        return this;
    }

    /// <summary>Adds the clip to the skeleton data.</summary>
    public Engine.Skeletal.Data.Animation Build()
    {
        // Call once per builder, since a second call would hand the same animation object to the
        // data again.
        data.AddAnimation(_animation);
        return _animation;
    }

    /// <summary>
    /// Timelines take indices, so a misspelt name throws here, while the clip is being authored,
    /// and not during playback.
    /// </summary>
    private int BoneIndex(string bone) => (data.FindBone(bone) ?? throw new ArgumentException($"Bone '{bone}' not found in '{data.Name}'.", nameof(bone))).Index;

    private int SlotIndex(string slot) => (data.FindSlot(slot) ?? throw new ArgumentException($"Slot '{slot}' not found in '{data.Name}'.", nameof(slot))).Index;
}
