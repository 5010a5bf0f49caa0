using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>Rings a button while the mouse is over it, so a mouse player sees what a click would press.</summary>
public sealed class HoverRing : Component
{
    public const float Width = 4f;

    private Image? _image;
    private Selectable? _selectable;
    private RectTransform? _rect;

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        _selectable = GetComponent<Selectable>();
        _rect = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (_image is null || _rect is null) return;
        var pointer = new Vector3(Context.Service<PointerInput>().Position, 0);
        var over = (_selectable?.IsInteractable() ?? true) && _rect.ContainsWorldPoint(pointer);
        _image.OutlineWidth = over ? Width : 0f;
    }
}
