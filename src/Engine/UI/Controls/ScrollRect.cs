/*
 * Scrolls by changing the content's anchored position, whether from a drag, the wheel, inertia or
 * a normalised position set by code. Bounds measures content and viewport in one space, and both
 * Clamp and the normalised positions work from its result. OnBeginDrag must succeed before OnDrag
 * has any effect, since it records the start points. LateUpdate then coasts, clamps, measures the
 * drag speed and reports a changed position, in that order.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI.Events;

namespace Dayfarer.Engine.UI.Controls;

public enum ScrollMovementType
{
    Unrestricted,

    /// <summary>The content never leaves the viewport's edges.</summary>
    Clamped,
}

/// <summary>
/// Moves its <see cref="Content"/> inside the <see cref="Viewport"/> by drag, wheel or code, clamped
/// to the content's edges, with inertia after a drag. Normalised positions run 0 → 1 left to right
/// and bottom to top (1 shows the top). Content smaller than the viewport stays at its pivot.
/// </summary>
public sealed class ScrollRect : Objects.Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    /// <summary>
    /// NaN marks that no frame was measured yet. It compares unequal to every position, so the
    /// first LateUpdate stores its value but raises no event.
    /// </summary>
    private Vector2 _lastNormalized = new(float.NaN);
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Clamped;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalised position whenever it changed since the last frame.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    private RectTransform? View => Viewport ?? GetComponent<RectTransform>();

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content is null || View is not { } view) return;
        // From the press point, so the content stays under the finger across the drag threshold.
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(view, data.PressPosition, data.PressEventCamera) is not { } local) return;
        // Kept in the viewport's space, which does not move with the content, so later pointer
        // positions can be compared with it.
        _pointerStart = local;
        _contentStart = Content.AnchoredPosition;
        _previousPosition = _contentStart;
        // Starting a drag stops content that is still coasting.
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || View is not { } view) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(view, data.Position, data.PressEventCamera) is not { } local) return;
        var delta = local - _pointerStart;
        // Measured from the drag's start, not from the last event, so overshoot is not lost: if
        // the content stops at 100 while the pointer has gone to 150, it moves again only once the
        // pointer is back below 100.
        MoveContentTo(_contentStart + Mask(delta));
        Clamp();
    }

    /// <summary>
    /// Velocity is left as it is, so LateUpdate can coast from the speed of the drag.
    /// </summary>
    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        var notches = data.ScrollDelta.Y;
        // The wheel's Y drives the vertical axis if that is enabled, even when both are; otherwise
        // it scrolls sideways. With a sensitivity of 80, one positive notch moves the content down
        // by 80, or right by 80.
        var delta = Vertical ? new Vector2(0, -notches) : new Vector2(notches, 0);
        MoveContentTo(Content.AnchoredPosition + Mask(delta * ScrollSensitivity));
        Clamp();
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        var dt = Context.Time.UnscaledDeltaTime;
        if (!_dragging && Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            MoveContentTo(Content.AnchoredPosition + (Velocity * dt));
            // Raising the rate to the frame time makes the slowdown independent of frame rate: at
            // 0.135, a speed of 1000 falls to 135 after one second, however many frames that took.
            Velocity *= MathF.Pow(DecelerationRate, dt);
            // The decay alone only approaches zero, so slow movement is cut off here.
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
        }
        // Runs even when nothing scrolled, since content or viewport may have been resized. A
        // non-zero offset means an edge was passed, which ends the speed on that axis and leaves
        // the other coasting.
        var offset = Clamp();
        if (offset.X != 0) Velocity = Velocity with { X = 0 };
        if (offset.Y != 0) Velocity = Velocity with { Y = 0 };
        if (_dragging && Inertia && dt > 0)
        {
            var speed = (Content.AnchoredPosition - _previousPosition) / dt;
            // Smooths the speed over several frames: at 0.02 s the new sample weighs 0.2, and from
            // 0.1 s up it replaces the old value. Holding the pointer still feeds in zeros, so a
            // pause before release takes the fling away.
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
        }
        // Stored after this frame's moves, so the next sample covers just the movement since now.
        _previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != _lastNormalized)
        {
            var first = float.IsNaN(_lastNormalized.X);
            _lastNormalized = normalized;
            if (!first) OnValueChanged.Invoke(normalized);
        }
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    private void MoveContentTo(Vector2 position)
    {
        if (Content is not null && Content.AnchoredPosition != position) Content.AnchoredPosition = position;
    }

    /// <summary>Moves the content back inside the viewport; returns the move.</summary>
    private Vector2 Clamp()
    {
        if (MovementType != ScrollMovementType.Clamped || Content is null || Bounds() is not { } b) return Vector2.Zero;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var min = b.ContentMin.Get(axis);
            var max = b.ContentMax.Get(axis);
            var toMin = b.ViewMin.Get(axis) - min;
            var toMax = b.ViewMax.Get(axis) - max;
            // Content at 50 to 1050 in a view of 0 to 400 gives toMin -50 and moves down by 50; at
            // -700 to 300, toMax is 100 and it moves up. Bounds makes the content at least as
            // large as the view, so both sides cannot show a gap at once. The tolerance keeps
            // rounding noise from counting as a hit edge.
            var o = toMin < -0.001f ? toMin : toMax > 0.001f ? toMax : 0f;
            offset = axis == 0 ? offset with { X = o } : offset with { Y = o };
        }
        if (offset != Vector2.Zero) Content.AnchoredPosition += offset;
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Bounds() is not { } b) return 0f;
        var contentSize = b.ContentMax.Get(axis) - b.ContentMin.Get(axis);
        var viewSize = b.ViewMax.Get(axis) - b.ViewMin.Get(axis);
        var hidden = contentSize - viewSize;
        // Nothing to scroll, and dividing by hidden would be meaningless. Content resting at its
        // pivot reports 0; 1 appears only while its padded edge lies below the view's.
        if (hidden <= 0.001f) return b.ViewMin.Get(axis) > b.ContentMin.Get(axis) + 0.001f ? 1f : 0f;
        // With a view of 0 to 400 and content from -300 to 700, 600 units are hidden and 300 of
        // them lie before the view, giving 0.5.
        return (b.ViewMin.Get(axis) - b.ContentMin.Get(axis)) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || Bounds() is not { } b) return;
        var contentSize = b.ContentMax.Get(axis) - b.ContentMin.Get(axis);
        var viewSize = b.ViewMax.Get(axis) - b.ViewMin.Get(axis);
        var hidden = contentSize - viewSize;
        if (hidden <= 0) return;
        // Inverse of GetNormalized: with 600 hidden and the view starting at 0, a value of 1 puts
        // the content's lower edge at -600. The value is not limited here; in Clamped mode the
        // next Clamp pulls an overshoot back. Velocity and the Horizontal and Vertical switches
        // are not consulted.
        var targetMin = b.ViewMin.Get(axis) - (value * hidden);
        var delta = targetMin - b.ContentMin.Get(axis);
        if (MathF.Abs(delta) < 0.0001f) return;
        Content.AnchoredPosition += axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta);
    }

    /// <summary>Viewport and content edges in the viewport's local space; small content is padded to the view around its pivot.</summary>
    private (Vector2 ViewMin, Vector2 ViewMax, Vector2 ContentMin, Vector2 ContentMax)? Bounds()
    {
        if (Content is null || View is not { } view) return null;
        var viewRect = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var a = view.WorldToLocal(corners[0]);
        var c = view.WorldToLocal(corners[2]);
        // Corners 0 and 2 are used as diagonal opposites; taking the minimum and maximum keeps the
        // edges ordered even if a negative scale swaps them.
        var min = Vector2.Min(a, c);
        var max = Vector2.Max(a, c);
        var size = max - min;
        var viewSize = viewRect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var diff = viewSize.Get(axis) - size.Get(axis);
            if (diff <= 0) continue;
            var pivot = Content.Pivot.Get(axis);
            if (axis == 0)
            {
                // Spreads the missing size by pivot, so Clamp aligns small content there. In a
                // view of 400, content 100 high with pivot 1 gets all 300 added below, and so
                // comes to rest against the top edge.
                min.X -= diff * pivot;
                max.X += diff * (1 - pivot);
            }
            else
            {
                min.Y -= diff * pivot;
                max.Y += diff * (1 - pivot);
            }
        }
        return (viewRect.Min, viewRect.Max, min, max);
    }
}
