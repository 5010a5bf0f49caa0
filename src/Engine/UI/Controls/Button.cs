using Dayfarer.Engine.Input;
using Dayfarer.Engine.UI.Events;

namespace Dayfarer.Engine.UI.Controls;

/// <summary>Raises <see cref="OnClick"/> when clicked while interactable; shows a pressed look while held.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) SetPressed(true);
    }

    public void OnPointerUp(PointerEventData data) => SetPressed(false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
