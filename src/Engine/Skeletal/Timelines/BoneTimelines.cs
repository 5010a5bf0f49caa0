namespace Dayfarer.Engine.Skeletal.Timelines;

/// <summary>Rotation in degrees, added to the bone's setup rotation.</summary>
public sealed class RotateTimeline(int boneIndex) : CurveTimeline(1)
{
    public int BoneIndex { get; } = boneIndex;

    public RotateTimeline Key(float time, float degrees, Curve? curve = null)
    {
        AddKey(time, curve ?? Curve.EaseInOut, [degrees]);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[1];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        var target = bone.Data.Rotation + v[0];
        bone.Rotation += (target - bone.Rotation) * alpha;
    }
}

/// <summary>Offset in skeleton units, added to the bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : CurveTimeline(2)
{
    public int BoneIndex { get; } = boneIndex;

    public TranslateTimeline Key(float time, float x, float y, Curve? curve = null)
    {
        AddKey(time, curve ?? Curve.EaseInOut, [x, y]);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.X += (bone.Data.X + v[0] - bone.X) * alpha;
        bone.Y += (bone.Data.Y + v[1] - bone.Y) * alpha;
    }
}

/// <summary>Scale factors, multiplied onto the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : CurveTimeline(2)
{
    public int BoneIndex { get; } = boneIndex;

    public ScaleTimeline Key(float time, float x, float y, Curve? curve = null)
    {
        AddKey(time, curve ?? Curve.EaseInOut, [x, y]);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX += ((bone.Data.ScaleX * v[0]) - bone.ScaleX) * alpha;
        bone.ScaleY += ((bone.Data.ScaleY * v[1]) - bone.ScaleY) * alpha;
    }
}
