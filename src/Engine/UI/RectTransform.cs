using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI.Layout;

namespace Dayfarer.Engine.UI;

/// <summary>
/// The rectangle of a user-interface element inside its parent's rectangle, in y-up canvas units:
/// anchors (fractions of the parent), a pivot (fraction of itself), the pivot's offset from the
/// anchor point and the size beyond the anchors' span. It keeps the object's local position on the
/// pivot, so a local move (for example a tween) moves the element and is read back as anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _written;
    private bool _tracking;

    internal LayoutInputs LayoutX;
    internal LayoutInputs LayoutY;

    // Layout bookkeeping, so a pass visits only what changed: this element asks to be laid out
    // again, something below it does, its size when last laid out, and the pass that last reached it.
    internal bool LayoutDirty = true;
    internal bool ChildLayoutDirty;
    internal bool QueuedForLayout;
    internal bool FullLayoutNext;
    internal Vector2 LaidOutSize = new(float.NaN, float.NaN);
    internal int LaidOutPass;
    internal int GatheredPass = -1;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, sizes: false); }

    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return _anchoredPosition;
        }
        set
        {
            Absorb();
            _anchoredPosition = value;
            Write();
            // A layout group places its children: a moved child goes back where the group puts it.
            if (!LayoutRebuilder.IsRebuilding && ParentRect is { } parent && parent.GetComponent<LayoutGroup>() is { Enabled: true }) parent.MarkLayoutDirty();
        }
    }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The rectangle's size: the parent's size across the anchors plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => (ParentSize() * (_anchorMax - _anchorMin)) + _sizeDelta;

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Creates an object with a rectangle under <paramref name="parent"/> (or at the scene root).</summary>
    public static RectTransform Create(string name, Transform? parent = null, EngineContext? context = null)
    {
        var ctx = context ?? parent?.GameObject.Context ?? EngineContext.Require();
        return new GameObject(ctx, name, parent).AddComponent<RectTransform>();
    }

    public static RectTransform Create(string name, RectTransform parent) => Create(name, parent?.Transform);

    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        MarkLayoutDirty();
        return this;
    }

    /// <summary>Spans the parent's width along its top edge, <paramref name="height"/> tall, pivot on the top edge (a scroll view's content).</summary>
    public RectTransform StretchAcrossTop(float height = 0)
    {
        _anchorMin = new Vector2(0, 1);
        _anchorMax = new Vector2(1, 1);
        _pivot = new Vector2(0.5f, 1);
        _sizeDelta = new Vector2(0, height);
        AnchoredPosition = Vector2.Zero;
        MarkLayoutDirty();
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions, y up), placed at <paramref name="position"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        AnchoredPosition = position;
        MarkLayoutDirty();
        return this;
    }

    /// <summary>Sets the size along one axis (0 = width, 1 = height) whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize();
        var span = axis == 0 ? parent.X * (_anchorMax.X - _anchorMin.X) : parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = axis == 0 ? _sizeDelta with { X = size - span } : _sizeDelta with { Y = size - span };
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncUpwards();
        var r = Rect;
        corners[0] = Transform.TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = Transform.TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>A world point in this rectangle's local space (pivot at the origin).</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        SyncUpwards();
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    public bool ContainsWorldPoint(Vector3 world) => Rect.Contains(WorldToLocal(world));

    /// <summary>
    /// Asks for this element (and what it is part of) to be laid out again at the next pass; the
    /// layout components call it when a setting changes. Changes the layout makes itself do not count.
    /// </summary>
    public void MarkLayoutDirty()
    {
        if (LayoutRebuilder.IsRebuilding || IsNullOrDestroyed(this)) return;
        LayoutDirty = true;
        for (var p = ParentRect; p is not null && !p.ChildLayoutDirty; p = p.ParentRect) p.ChildLayoutDirty = true;
        if (QueuedForLayout) return;
        QueuedForLayout = true;
        Context.Service<LayoutQueue>().Add(this);
    }

    /// <summary>True when someone other than the layout moved the object since its position was last written.</summary>
    internal bool MovedFromOutside
    {
        get
        {
            var local = Transform.LocalPosition;
            return _tracking && (local.X != _written.X || local.Y != _written.Y);
        }
    }

    protected internal override void OnEnable()
    {
        MarkLayoutDirty();
        ParentRect?.MarkLayoutDirty();
    }

    protected internal override void OnDisable() => ParentRect?.MarkLayoutDirty();

    internal override void OnHierarchyChanged() => MarkLayoutDirty();

    /// <summary>Brings the local position up to date with anchors, pivot and the parent's size.</summary>
    internal void Sync()
    {
        Absorb();
        Write();
    }

    internal void SyncUpwards()
    {
        ParentRect?.SyncUpwards();
        Sync();
    }

    private Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var p = parent.Rect;
        var anchor = _anchorMin + ((_anchorMax - _anchorMin) * _pivot);
        return p.Min + (p.Size * anchor);
    }

    // A local position someone else wrote (a tween, a re-parent that kept the world position) wins
    // over the stored anchored position; otherwise the anchored position is the truth.
    private void Absorb()
    {
        if (!_tracking) return;
        var local = Transform.LocalPosition;
        if (local.X == _written.X && local.Y == _written.Y) return;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        _written = new Vector2(local.X, local.Y);
    }

    private void Write()
    {
        var at = _anchoredPosition + AnchorReference();
        _written = at;
        _tracking = true;
        var local = Transform.LocalPosition;
        if (local.X != at.X || local.Y != at.Y) Transform.LocalPosition = new Vector3(at.X, at.Y, local.Z);
    }

    private void Set(ref Vector2 field, Vector2 value, bool sizes = true)
    {
        Absorb();
        var changed = field != value;
        field = value;
        Write();
        if (!changed) return;
        if (LayoutRebuilder.IsRebuilding)
        {
            if (sizes) LayoutRebuilder.NoteSizeChanged();
        }
        else
        {
            MarkLayoutDirty();
        }
    }
}
