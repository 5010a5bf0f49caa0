/*
 * Keeps a number inside a range and mirrors it in the anchors of the fill and handle rectangles.
 * Pointer presses and drags become a 0 to 1 position along the control's own rectangle, which
 * NormalizedValue turns into a value. Code setting a value or moving an end of the range meets the
 * pointer path in Set, which clamps, stores, shows and then notifies.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI.Events;

namespace Dayfarer.Engine.UI.Controls;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown left to right by a fill
/// rectangle (anchored from the left up to the value) and a handle; pressing or dragging sets it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: true); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        // Equal ends would divide zero by zero, so they read as 0. A reversed range still works:
        // from 10 to 0, the value 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data);
    }

    protected internal override void Awake()
    {
        base.Awake();
        // FillRect and HandleRect are plain properties that move nothing when assigned, so the
        // starting value is shown here.
        ShowValue();
    }

    private void SetFromPointer(PointerEventData data)
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, data.Position, data.PressEventCamera);
        if (local is not { } point) return;
        var r = rect.Rect;
        // The result is clamped by NormalizedValue, so dragging past an edge holds the value at
        // that end. With XMin -50 and width 200, a point at 0 gives 0.25.
        NormalizedValue = r.Width <= 0 ? 0 : (point.X - r.XMin) / r.Width;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so a reversed range is put in
        // order first.
        var (low, high) = _min <= _max ? (_min, _max) : (_max, _min);
        var v = Math.Clamp(value, low, high);
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        ShowValue();
        // Listeners run last, when the new value is already stored and shown.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(n, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(n, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(n, HandleRect.AnchorMax.Y);
        }
    }
}
