/*
 * Holds an object's place in the tree and its local position, rotation and scale. World values are
 * computed on each read by walking up the parents, so nothing is cached and moving a parent needs
 * no update of its children. SetParent keeps the child lists, the scene's roots and the objects'
 * activity in step before it notifies the components.
 */
using System.Numerics;

namespace Dayfarer.Engine.Objects;

/// <summary>Position, z-rotation (degrees) and scale of a game object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Rotation around the z axis in degrees, never wrapped.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        // Angles simply add: a parent at 350 with a local rotation of 20 reads as 370.
        get => Parent is null ? _localRotation : Parent.Rotation + _localRotation;
        set => _localRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0;

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform to a place among its siblings; out-of-range indices clamp to the ends.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }
        Parent._children.Remove(this);
        // Clamped after the removal: among three siblings two are left, so any index above 2
        // becomes 2, the last place.
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Parent.GameObject.NotifyHierarchyChanged();
    }

    /// <summary>
    /// Scales, then rotates, then moves. With this transform at (10, 0, 0), turned 90 degrees and
    /// scaled by 2, the local point (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (10, 2, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * LossyScale;
        var rotated = RotateZ(scaled, Rotation);
        return Position + rotated;
    }

    /// <summary>
    /// Undoes the steps of TransformPoint in reverse order. An axis with zero scale has lost its
    /// coordinate, so it yields 0 instead of a division by zero.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = world - Position;
        var unrotated = RotateZ(offset, -Rotation);
        var scale = LossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : unrotated.X / scale.X,
            scale.Y == 0 ? 0 : unrotated.Y / scale.Y,
            scale.Z == 0 ? 0 : unrotated.Z / scale.Z);
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world position is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. It runs before
        // any change, so a throw leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        }
        // World values and activity depend on the old parent, so they are read before the link is
        // cut.
        var world = Position;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        var old = Parent;
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            // Parent is already set, so MoveToScene leaves the root lists alone and only updates
            // the scene of this subtree.
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        if (worldPositionStays)
        {
            // The setters convert through the new parent. Local scale is not adjusted, so the
            // world size can change.
            Position = world;
            Rotation = worldRotation;
        }
        // Comes after the position is restored, so OnEnable callbacks see the final place.
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
        old?.GameObject.NotifyHierarchyChanged();
        parent?.GameObject.NotifyHierarchyChanged();
        GameObject.NotifyHierarchyChanged();
    }

    /// <summary>
    /// Unlike SetParent, this does not make the object a root and raises no activity or hierarchy
    /// callback.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        Parent = null;
    }

    /// <summary>
    /// A positive angle turns x towards y: (1, 0) by 90 degrees gives (0, 1), up to rounding.
    /// </summary>
    private static Vector3 RotateZ(Vector3 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }
}
