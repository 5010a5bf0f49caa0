using System.Numerics;
using Dayfarer.Engine.Hosting;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;

namespace Dayfarer.Engine.Input;

/// <summary>
/// The one object that routes pointer input to the user interface ("Event System"). Each frame it
/// takes the queued input in order; a press goes to the top-most raycast target, and the nearest
/// handler on it or above it receives down, up and click. A press that moves
/// <see cref="DragThreshold"/> or more becomes a drag for the nearest drag handler, and is then no
/// click. The wheel goes to the scroll handler under the pointer; characters and keys to the
/// selected keyboard handler.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly PointerEventData _data = new();
    private GameObject? _clickHandler;
    private GameObject? _dragHandler;
    private GameObject? _upHandler;
    private bool _pressed;
    private long _preparedFrame = -1;

    /// <summary>Reference pixels a press must move before it is a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The keyboard handler that takes typed input (a focused input field).</summary>
    public IKeyboardHandler? Selected { get; private set; }

    public bool IsDragging => _data.Dragging;

    /// <summary>The first active event system of a context.</summary>
    public static EventSystem? Current(EngineContext context) => context?.Objects.FindFirstActive<EventSystem>();

    public void SetSelected(IKeyboardHandler? handler)
    {
        if (ReferenceEquals(handler, Selected)) return;
        var old = Selected;
        Selected = handler;
        old?.OnDeselect();
        handler?.OnSelect();
    }

    protected internal override void Update()
    {
        var events = Context.Service<PointerInput>().Drain();
        foreach (var e in events) Process(e);
    }

    protected internal override void OnDisable()
    {
        if (_data.Dragging && _dragHandler is not null) Execute<IEndDragHandler>(_data.PointerDrag, h => h.OnEndDrag(_data));
        ResetPress();
    }

    private void Process(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Down: Down(e.Position); break;
            case InputEventKind.Move: Move(e.Position); break;
            case InputEventKind.Up: Up(e.Position); break;
            case InputEventKind.Wheel: Wheel(e.Position, e.Wheel); break;
            case InputEventKind.Character: Selected?.OnCharacter(e.Character); break;
            case InputEventKind.Key: Selected?.OnKey(e.Key); break;
        }
    }

    private UiRaycastHit? Hit(Vector2 position)
    {
        var frame = Context.Time.FrameCount;
        if (frame != _preparedFrame)
        {
            CanvasUpdater.UpdateAll(Context);
            _preparedFrame = frame;
        }
        return UiRaycaster.Raycast(Context, position);
    }

    private void Down(Vector2 position)
    {
        if (_pressed) Up(position);
        var hit = Hit(position);
        var target = hit?.Graphic.GameObject;
        _pressed = true;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _data.PointerPressRaycast = target;
        _data.PressEventCamera = hit?.Camera;
        _data.EnterEventCamera = hit?.Camera;
        var down = Find<IPointerDownHandler>(target);
        _clickHandler = Find<IPointerClickHandler>(target);
        _upHandler = Find<IPointerUpHandler>(target);
        _dragHandler = Find<IDragHandler>(target);
        _data.PointerPress = down ?? _clickHandler;
        _data.PointerDrag = _dragHandler;
        var keyboard = Find<IKeyboardHandler>(target);
        SetSelected(keyboard?.Components.OfType<IKeyboardHandler>().FirstOrDefault());
        Execute<IPointerDownHandler>(down, h => h.OnPointerDown(_data));
    }

    private void Move(Vector2 position)
    {
        if (!_pressed)
        {
            _data.Position = position;
            return;
        }
        if (position == _data.Position) return;
        _data.Delta = position - _data.Position;
        _data.Position = position;
        if (_dragHandler is null) return;
        if (!_data.Dragging && Vector2.Distance(position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            _clickHandler = null;
            Execute<IBeginDragHandler>(_data.PointerDrag, h => h.OnBeginDrag(_data));
        }
        if (_data.Dragging) Execute<IDragHandler>(_dragHandler, h => h.OnDrag(_data));
    }

    private void Up(Vector2 position)
    {
        if (!_pressed) return;
        Move(position);
        var hit = Hit(position);
        _data.EnterEventCamera = hit?.Camera;
        Execute<IPointerUpHandler>(_upHandler, h => h.OnPointerUp(_data));
        if (_data.Dragging)
        {
            Execute<IEndDragHandler>(_data.PointerDrag, h => h.OnEndDrag(_data));
        }
        else if (_clickHandler is not null && ReferenceEquals(Find<IPointerClickHandler>(hit?.Graphic.GameObject), _clickHandler))
        {
            Execute<IPointerClickHandler>(_clickHandler, h => h.OnPointerClick(_data));
        }
        ResetPress();
    }

    private void Wheel(Vector2 position, float notches)
    {
        var hit = Hit(position);
        var handler = Find<IScrollHandler>(hit?.Graphic.GameObject);
        if (handler is null) return;
        _data.Position = position;
        _data.ScrollDelta = new Vector2(0, notches);
        _data.EnterEventCamera = hit?.Camera;
        Execute<IScrollHandler>(handler, h => h.OnScroll(_data));
        _data.ScrollDelta = Vector2.Zero;
    }

    private void ResetPress()
    {
        _pressed = false;
        _data.Dragging = false;
        _clickHandler = null;
        _dragHandler = null;
        _upHandler = null;
    }

    /// <summary>The nearest object, the start or one of its ancestors, with an enabled <typeparamref name="T"/>.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            for (var cIndex = 0; cIndex < t.GameObject.Components.Count; cIndex++)
            {
                var c = t.GameObject.Components[cIndex];
                if (c is T && c.IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Tells every enabled <typeparamref name="T"/> on the handling object, in component order.</summary>
    private void Execute<T>(GameObject? handler, Action<T> call) where T : class
    {
        if (handler is null || handler.IsDestroyed) return;
        foreach (var c in handler.Components.ToArray())
        {
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) { Context.Log.Error($"{c.GetType().Name} failed on a pointer event on '{handler.Name}': {e}"); }
        }
    }
}
