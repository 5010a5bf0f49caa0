using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// A battle meter: a fill from the left whose width, in canvas units, is the shown amount (a full bar
/// is <see cref="FullWidth"/> wide). Unlike <see cref="ProgressBar"/> it keeps no minimum cap, so an
/// empty meter shows nothing. It runs one width tween at a time: a new target stops the running one
/// where it stands, so quick changes never leave two tweens fighting over the fill.
/// </summary>
public sealed class MeterBar : Component
{
    private RectTransform? _fill;
    private Tween _tween;
    private float _fullWidth;

    public float FullWidth => _fullWidth;

    /// <summary>The fill's width now, in canvas units.</summary>
    public float Width => _fill?.SizeDelta.X ?? 0f;

    public RectTransform Fill => _fill ?? throw new InvalidOperationException("The meter has no fill yet.");

    /// <summary>Whether a width tween is running.</summary>
    public bool IsMoving => _tween.IsActive();

    /// <summary>Sets the width at once, stopping a running tween.</summary>
    public void SetWidth(float width)
    {
        _tween.Kill();
        Apply(width);
    }

    /// <summary>Tweens the width to <paramref name="width"/> (clamped to the bar) over <paramref name="duration"/> seconds.</summary>
    public Tween TweenWidth(float width, float duration)
    {
        _tween.Kill();
        var target = Clamp(width);
        if (duration <= 0f || _fill is null)
        {
            Apply(target);
            return default;
        }
        _tween = _fill.SizeXTo(target, duration);
        return _tween;
    }

    /// <summary>Stops the running width tween where it stands.</summary>
    public void Stop() => _tween.Kill();

    internal void Bind(RectTransform fill, float fullWidth)
    {
        _fill = fill;
        _fullWidth = fullWidth;
    }

    protected override void OnDestroy() => _tween.Kill();

    private float Clamp(float width) => float.IsFinite(width) ? Math.Clamp(width, 0f, _fullWidth) : 0f;

    private void Apply(float width)
    {
        if (_fill is null) return;
        _fill.SizeDelta = new Vector2(Clamp(width), _fill.SizeDelta.Y);
    }
}
