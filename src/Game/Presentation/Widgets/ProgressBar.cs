using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>A track with a fill from the left; the fill never shrinks below a round cap so it stays a pill.</summary>
public sealed class ProgressBar : Component
{
    private RectTransform? _fill;
    private float _width;
    private float _value;

    /// <summary>From 0 (empty) to 1 (full); values outside are clamped.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_fill is null) return;
            var cap = _fill.SizeDelta.Y > 0 ? _fill.SizeDelta.Y : _fill.Size.Y;
            _fill.SizeDelta = new Vector2(MathF.Max(cap, _width * _value), _fill.SizeDelta.Y);
        }
    }

    /// <summary>The fill's drawn width.</summary>
    public float FillWidth => _fill?.SizeDelta.X ?? 0f;

    internal void Bind(RectTransform fill, float width)
    {
        _fill = fill;
        _width = width;
        Value = _value;
    }
}
