using Dayfarer.Engine.Rendering;

namespace Dayfarer.Engine.UI.Controls;

/// <summary>
/// A control that can be switched off: it responds only when <see cref="Interactable"/> and every
/// canvas group above allows it, and tints its target graphic for the normal, pressed and disabled looks.
/// </summary>
public abstract class Selectable : Objects.Component
{
    private bool _interactable = true;

    public static readonly RgbaColor DefaultPressedTint = new(0.78f, 0.78f, 0.78f);
    public static readonly RgbaColor DefaultDisabledTint = new(0.7f, 0.7f, 0.7f, 0.55f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the control's state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public RgbaColor NormalTint { get; set; } = RgbaColor.White;
    public RgbaColor PressedTint { get; set; } = DefaultPressedTint;
    public RgbaColor DisabledTint { get; set; } = DefaultDisabledTint;

    public bool IsPressed { get; private set; }

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.Resolve(GameObject).Interactable;

    protected void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        RefreshLook();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    // Canvas groups above may change at any time, so the look is checked once a frame.
    protected internal override void LateUpdate() => RefreshLook();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (GameObject.IsDestroyed) return;
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is null) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;
    }
}
