/*
 * Turns a toggle's value change into a page selection, and a page announcement back into the
 * toggle's state. IsUnlock decides which way a switch-on goes: to ChangePage, or to SelectPre and
 * LockInfo.
 */
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Game.Presentation.Home.Navigation;

/// <summary>A tab drawn as a toggle: switching it on selects its page, or, when locked, snaps back and says why.</summary>
public abstract class ToggleBasedNavigatorButton<T> : NavigatorButtonBase<T> where T : struct, Enum
{
    private Toggle? _toggle;

    public Toggle Toggle => _toggle ??= GetComponent<Toggle>() ?? throw new InvalidOperationException($"{GameObject.Name} needs a Toggle.");

    protected override void SetActions(bool onEnable)
    {
        base.SetActions(onEnable);
        if (onEnable) Toggle.OnValueChanged.AddListener(ToggleValueChangeCallback);
        else Toggle.OnValueChanged.RemoveListener(ToggleValueChangeCallback);
    }

    protected virtual void ToggleValueChangeCallback(bool isOn)
    {
        if (isOn && IsUnlocked()) ChangePage();
    }

    protected override void GraphState(bool show)
    {
        // Set without notifying, or the announcement would return as a new selection.
        if (show && !Toggle.IsOn) Toggle.SetIsOnWithoutNotify(true);
    }

    private bool IsUnlocked()
    {
        if (!IsUnlock)
        {
            // Announcing the unchanged page makes its own tab switch on again.
            Navigator?.SelectPre();
            LockInfo();
        }
        return IsUnlock;
    }
}
