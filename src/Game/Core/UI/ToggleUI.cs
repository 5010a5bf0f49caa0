using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Game.Core.UI;

/// <summary>
/// The settings panel's on/off switch: cross-fades an "on" and an "off" graphic to the toggle's
/// state, passes user flips on as <see cref="OnValueChangeEvent"/>, and lets code set the value
/// without that event. Set the fields before the object wakes (while its scene is built).
/// </summary>
public sealed class ToggleUI : CustomUI
{
    public const float FadeSeconds = 0.3f;
    public const float NotInteractableAlpha = 0.6f;

    private Toggle? _toggle;
    private bool _initialized;
    private Tween? _fadeOn;
    private Tween? _fadeOff;

    /// <summary>Raised with the new value when the user flips the toggle.</summary>
    public event Action<bool>? OnValueChangeEvent;

    /// <summary>The toggle control; the one on the same object when left empty.</summary>
    public Toggle? Toggle
    {
        get => _toggle;
        set
        {
            if (ReferenceEquals(value, _toggle)) return;
            if (_initialized) _toggle?.OnValueChanged.RemoveListener(ToggleValueChanged);
            _toggle = value;
            if (_initialized) _toggle?.OnValueChanged.AddListener(ToggleValueChanged);
        }
    }

    public UIText? ValueText { get; set; }
    public CanvasGroup? GraphOn { get; set; }
    public CanvasGroup? GraphOff { get; set; }

    public override void Initialize()
    {
        _toggle ??= GetComponent<Toggle>();
        _initialized = true;
        _toggle?.OnValueChanged.AddListener(ToggleValueChanged);
        UpdateGraphics();
    }

    /// <summary>Sets the toggle without raising any event, then fades the graphics to match.</summary>
    public void SetValue(bool value)
    {
        _toggle?.SetIsOnWithoutNotify(value);
        UpdateGraphics();
    }

    public bool GetValue() => _toggle?.IsOn ?? false;

    /// <summary>Shows both graphics' objects and writes <paramref name="value"/> into the label.</summary>
    public void Initialize(string value)
    {
        GraphOn?.GameObject.SetActive(true);
        GraphOff?.GameObject.SetActive(true);
        if (ValueText is not null) ValueText.Text = value;
    }

    public void ChangeInteractable(bool interact)
    {
        if (_toggle is not null) _toggle.Interactable = interact;
        if (GraphOn is null || GraphOff is null) return;
        var alpha = interact ? 1f : NotInteractableAlpha;
        GraphOn.Alpha = alpha;
        GraphOff.Alpha = alpha;
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(ToggleValueChanged);

    private void ToggleValueChanged(bool value)
    {
        OnValueChangeEvent?.Invoke(value);
        UpdateGraphics();
    }

    private void UpdateGraphics()
    {
        if (GraphOn is null || GraphOff is null) return;
        var on = GetValue();
        // A newer flip replaces the fade still running from an older one.
        _fadeOn?.Kill();
        _fadeOff?.Kill();
        _fadeOn = GraphOn.FadeTo(on ? 1f : 0f, FadeSeconds);
        _fadeOff = GraphOff.FadeTo(on ? 0f : 1f, FadeSeconds);
    }
}
