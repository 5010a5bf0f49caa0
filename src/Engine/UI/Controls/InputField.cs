/*
 * Edits a string that changes only through SetText, which filters the value, stores it, copies it
 * to the text component and then notifies. A click asks the event system for the selection, while
 * OnSelect and OnDeselect keep the focus flag that typing, keys and the caret depend on.
 * LateUpdate brings the text, the placeholder and the caret up to date each frame.
 */
using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI.Events;

namespace Dayfarer.Engine.UI.Controls;

public enum InputContentType
{
    Standard,

    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-field text editor: a click focuses it, typed characters (filtered by the content type and
/// the character limit) append, backspace deletes, enter or a click elsewhere ends the edit. It
/// raises <see cref="OnValueChanged"/> on each change unless set with <see cref="SetTextWithoutNotify"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IKeyboardHandler
{
    private const float BlinkSeconds = 0.53f;

    private string _text = "";
    private Image? _caret;
    private float _blink;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public UIText? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public RgbaColor CaretColor { get; set; } = RgbaColor.White;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field through the event system, as a click would.</summary>
    public void ActivateInputField() => EventSystem.Current(Context)?.SetSelected(this);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void OnSelect()
    {
        // A refused selection leaves IsFocused false, so the matching OnDeselect raises no
        // OnEndEdit.
        if (!IsInteractable()) return;
        IsFocused = true;
        _blink = 0;
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        // Cleared before the event, so a handler that causes another OnDeselect does not end the
        // same edit twice.
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnCharacter(char character)
    {
        if (!IsFocused || !IsInteractable() || !Accepts(_text, character)) return;
        // SetText filters the whole string again: if "ab" was entered as Standard and the type is
        // now IntegerNumber, typing 5 leaves "5".
        SetText(_text + character, notify: true);
        _blink = 0;
    }

    public void OnKey(UiKey key)
    {
        if (!IsFocused) return;
        switch (key)
        {
            case UiKey.Backspace when _text.Length > 0:
                SetText(_text[..^1], notify: true);
                _blink = 0;
                break;
            // Both keys keep the typed text. The selection is dropped through the event system
            // when this field holds it; otherwise the edit is ended directly.
            case UiKey.Enter or UiKey.Escape:
                if (EventSystem.Current(Context) is { } system && ReferenceEquals(system.Selected, this)) system.SetSelected(null);
                else OnDeselect();
                break;
        }
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        // Also covers a text component assigned after the text was set.
        if (TextComponent is not null && TextComponent.Text != _text) TextComponent.Text = _text;
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
        _blink += Context.Time.UnscaledDeltaTime;
        PlaceCaret();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (EventSystem.Current(Context) is { } system && ReferenceEquals(system.Selected, this)) system.SetSelected(null);
        // The caret sits under the text component's object, so disabling this component does not
        // hide it by itself.
        if (_caret is not null) _caret.Enabled = false;
    }

    private bool Accepts(string current, char ch)
    {
        // Control characters, line breaks among them, are refused for both content types.
        if (char.IsControl(ch)) return false;
        if (CharacterLimit > 0 && current.Length >= CharacterLimit) return false;
        if (ContentType != InputContentType.IntegerNumber) return true;
        return char.IsAsciiDigit(ch) || (ch == '-' && current.Length == 0);
    }

    private void SetText(string? value, bool notify)
    {
        var filtered = "";
        foreach (var ch in value ?? "")
        {
            // Testing against the text accepted so far applies the limit and the minus rule by
            // position: with IntegerNumber and a limit of 3, "1-2345" becomes "123".
            if (Accepts(filtered, ch)) filtered += ch;
        }
        // Compared after filtering, so input that filters down to the current text raises no
        // event.
        if (filtered == _text) return;
        _text = filtered;
        if (TextComponent is not null) TextComponent.Text = _text;
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void PlaceCaret()
    {
        if (TextComponent is null) return;
        if (_caret is null)
        {
            var rect = RectTransform.Create("Caret", TextComponent.Rect);
            _caret = rect.Add<Image>();
            _caret.RaycastTarget = false;
        }
        // Shown for the first half of each 1.06 s period: at 0.6 s it is hidden, at 1.2 s (0.14 s
        // into the next period) it is shown. Setting _blink to 0 therefore makes it visible at
        // once.
        var show = IsFocused && (_blink % (BlinkSeconds * 2)) < BlinkSeconds;
        _caret.Enabled = show;
        if (!show) return;
        var text = TextComponent;
        var box = text.Rect.Rect;
        var layout = text.Layout;
        var size = layout.FontSize > 0 ? layout.FontSize : text.FontSize;
        var lines = Math.Max(1, layout.LineCount);
        // Editing happens only at the end of the text, so the caret follows the last line; with no
        // lines laid out the width is 0.
        var lineWidth = layout.LineCount > 0 ? layout.LineWidths[^1] : 0f;
        var height = size + ((lines - 1) * size * text.LineSpacing);
        var top = (box.Height - height) * text.Alignment.VerticalFromTop();
        // The alignment shares out the free space: in a box from -100, 200 wide, a 60 wide line at
        // factor 0.5 starts at -30 and ends at 30, which puts the caret at 32.
        var x = box.XMin + ((box.Width - lineWidth) * text.Alignment.Horizontal()) + lineWidth + 2f;
        var yFromTop = top + ((lines - 1) * size * text.LineSpacing) + (size / 2f);
        _caret.Color = CaretColor;
        var caretRect = _caret.Rect;
        caretRect.AnchorMin = caretRect.AnchorMax = new Vector2(0.5f, 0.5f);
        caretRect.Pivot = new Vector2(0.5f, 0.5f);
        caretRect.SizeDelta = new Vector2(MathF.Max(2f, size * 0.08f), size * 1.05f);
        // yFromTop counts downwards while the box's y runs up, hence the subtraction from YMax.
        // The centre is taken off because the caret is anchored to the middle of the box.
        caretRect.AnchoredPosition = new Vector2(x, box.YMax - yFromTop) - box.Center;
    }
}
