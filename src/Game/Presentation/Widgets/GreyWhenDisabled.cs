using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Scenes;

namespace Dayfarer.Game.Presentation.Widgets;

/// <summary>
/// Turns a pill grey while its button cannot be pressed (a story button just pressed, say), and back
/// to its own colours when it can; the colours change only when the state does.
/// </summary>
public sealed class GreyWhenDisabled : Component
{
    public static readonly RgbaColor Fill = ScreenPalette.Muted;
    public static readonly RgbaColor TextColour = ScreenPalette.Night with { A = 0.7f };

    private bool? _shownEnabled;

    public Button? Button { get; set; }
    public Image? Image { get; set; }
    public UIText? Label { get; set; }
    public RgbaColor NormalFill { get; set; }
    public RgbaColor NormalText { get; set; }

    public bool IsGrey => _shownEnabled == false;

    /// <summary>Colours it for the button's state now; the frame's check does the same.</summary>
    public void Refresh()
    {
        if (Button is null) return;
        var enabled = Button.Interactable;
        if (_shownEnabled == enabled) return;
        _shownEnabled = enabled;
        if (Image is not null) Image.Color = enabled ? NormalFill : Fill;
        if (Label is not null) Label.Color = enabled ? NormalText : TextColour;
    }

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();
}
