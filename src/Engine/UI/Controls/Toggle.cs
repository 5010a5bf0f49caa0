using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI.Events;

namespace Dayfarer.Engine.UI.Controls;

/// <summary>
/// An on/off control: a click flips it and raises <see cref="OnValueChanged"/>; code may set it
/// without the event. Its <see cref="Graphic"/> (a check mark) shows while on. In a group, turning
/// one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(value, _group)) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyOn(this, notify: true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) SetPressed(true);
    }

    public void OnPointerUp(PointerEventData data) => SetPressed(false);

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    internal void Set(bool value, bool notify)
    {
        if (value == _isOn)
        {
            ShowGraphic();
            return;
        }
        _isOn = value;
        if (value) _group?.NotifyOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null) Graphic.Enabled = _isOn;
    }
}
