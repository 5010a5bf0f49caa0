/*
 * Holds a bone's local pose and turns it into a world matrix by combining it with the parent's.
 * Local values are reset from the setup data, then changed by animation, and take effect in the
 * world fields only when UpdateWorldTransform runs.
 */
using System.Numerics;
using Dayfarer.Engine.Skeletal.Data;

namespace Dayfarer.Engine.Skeletal;

/// <summary>A posed bone: local transform (set by animations) and the world transform computed from it.</summary>
public sealed class Bone(BoneData data, Bone? parent)
{
    public BoneData Data { get; } = data;
    public Bone? Parent { get; } = parent;
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    /// <summary>World matrix [A B; C D] and origin, in skeleton space (y up).</summary>
    public float A { get; private set; } = 1f;
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; } = 1f;
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    /// <summary>The bone's world rotation in degrees (its local x axis).</summary>
    public float WorldRotation => MathF.Atan2(C, A) * (180f / MathF.PI);

    /// <summary>
    /// Resets the local values only; the world matrix keeps its last result until the next update.
    /// </summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public Vector2 LocalToWorld(Vector2 p) => new((A * p.X) + (B * p.Y) + WorldX, (C * p.X) + (D * p.Y) + WorldY);

    /// <summary>
    /// The parent must be updated first, since its current world fields are read here. The root
    /// values are used only by a bone without a parent.
    /// </summary>
    internal void UpdateWorldTransform(float rootA, float rootB, float rootC, float rootD, float rootX, float rootY)
    {
        var r = Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        // Scale is applied before rotation: at Rotation 90 and ScaleX 2, la is 0 and lc is 2, so
        // the local x axis points up at double length.
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        float pa, pb, pc, pd, px, py;
        if (Parent is { } p)
        {
            (pa, pb, pc, pd, px, py) = (p.A, p.B, p.C, p.D, p.WorldX, p.WorldY);
        }
        else
        {
            (pa, pb, pc, pd, px, py) = (rootA, rootB, rootC, rootD, rootX, rootY);
        }
        // The origin goes through the parent's matrix only; the bone's own rotation and scale do
        // not move it.
        WorldX = (pa * X) + (pb * Y) + px;
        WorldY = (pc * X) + (pd * Y) + py;
        A = (pa * la) + (pb * lc);
        B = (pa * lb) + (pb * ld);
        C = (pc * la) + (pd * lc);
        D = (pc * lb) + (pd * ld);
    }

    public override string ToString() => Name;
}
