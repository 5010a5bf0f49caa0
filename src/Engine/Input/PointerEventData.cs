using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.World;

namespace Dayfarer.Engine.Input;

/// <summary>What a pointer handler is told: where, since where, and on which objects.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen point (reference pixels, y up).</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object the pointer was over when pressed (the raycast hit).</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object handling the press.</summary>
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The camera of the pressed canvas: null for screen-space canvases.</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>The camera of the canvas the pointer is over now.</summary>
    public Camera? EnterEventCamera { get; internal set; }
}
