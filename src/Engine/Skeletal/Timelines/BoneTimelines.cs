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

/// <summary>An x, y pair per key for one bone (position offsets, scale factors).</summary>
public abstract class BoneVectorTimeline(int boneIndex) : CurveTimeline(2)
{
    public int BoneIndex { get; } = boneIndex;

    public BoneVectorTimeline Key(float time, float x, float y, Curve? curve = null)
    {
        AddKey(time, curve ?? Curve.EaseInOut, [x, y]);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        Span<float> v = stackalloc float[2];
        if (Sample(time, v)) Pose(skeleton.Bones[BoneIndex], v[0], v[1], alpha);
    }

    protected abstract void Pose(Bone bone, float x, float y, float alpha);
}

/// <summary>Offset in skeleton units, added to the bone's setup position.</summary>
public sealed class TranslateTimeline(int boneIndex) : BoneVectorTimeline(boneIndex)
{
    protected override void Pose(Bone bone, float x, float y, float alpha)
    {
        bone.X += (bone.Data.X + x - bone.X) * alpha;
        bone.Y += (bone.Data.Y + y - bone.Y) * alpha;
    }
}

/// <summary>Scale factors, multiplied onto the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex) : BoneVectorTimeline(boneIndex)
{
    protected override void Pose(Bone bone, float x, float y, float alpha)
    {
        bone.ScaleX += ((bone.Data.ScaleX * x) - bone.ScaleX) * alpha;
        bone.ScaleY += ((bone.Data.ScaleY * y) - bone.ScaleY) * alpha;
    }
}
