using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;

namespace Dayfarer.Game.Presentation.Startup;

/// <summary>
/// The start-up loading bar: starts with a small head start, steps by one per finished data group over
/// one second, and announces the end only when a step ends with the bar full.
/// </summary>
public sealed class CanvasLoadingBarHelper : Component
{
    public const float StepSeconds = 1f;

    private Tween _tween;
    private float _value;

    public float AdjustValue { get; set; } = 0.1f;

    public float MinValue { get; private set; }

    public float MaxValue { get; private set; }

    /// <summary>The value the bar shows now.</summary>
    public float Value { get; private set; }

    /// <summary>The value the bar is heading for.</summary>
    public float Target => _value;

    /// <summary>How full the bar looks, from 0 to 1; empty until the loader has said how many groups it runs.</summary>
    public float Normalized => MaxValue > MinValue ? Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f) : 0f;

    public event Action? LoadingBarOnComplete;

    public void InitializeBar(int max)
    {
        _tween.Kill();
        _value = AdjustValue;
        MinValue = 0f;
        Value = AdjustValue;
        MaxValue = AdjustValue + max;
    }

    public void UpdateBar()
    {
        _tween.Kill();
        _tween = Context.Tweens.To(() => Value, v => Value = v, _value, StepSeconds)
            .SetEase(Ease.Linear)
            .SetIgnoreTimeScale()
            .OnComplete(() =>
            {
                if (_value >= MaxValue) LoadingBarOnComplete?.Invoke();
            });
    }

    public void PushBar()
    {
        _value += 1;
        UpdateBar();
    }
}
