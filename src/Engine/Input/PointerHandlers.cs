namespace Dayfarer.Engine.Input;

// Components on a hit object (or its ancestors: the nearest one handles) receive these.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Pressed and released over the same handler without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Receives drags; a press becomes a drag once it moved <see cref="EventSystem.DragThreshold"/>.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Takes keyboard input while selected (an input field).</summary>
public interface IKeyboardHandler
{
    void OnSelect();

    void OnDeselect();

    void OnCharacter(char character);

    void OnKey(UiKey key);
}
