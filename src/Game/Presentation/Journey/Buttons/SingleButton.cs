using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;

namespace Dayfarer.Game.Presentation.Journey.Buttons;

/// <summary>
/// A story button of one choice ("Next Day", "Battle", an event's go-on, the chest's pick-up). A press
/// turns it grey at once and runs the option; it stays grey until the next holder of its type.
/// </summary>
public sealed class SingleButton : StoryButtonBase
{
    private readonly Action _onClick;

    public SingleButton() => _onClick = OnClick;

    public Button? Button { get; set; }
    public UIText? AcceptButtonText { get; set; }

    /// <summary>The label shown when the option has no name (the chest's pick-up option has none).</summary>
    public string FallbackLabel { get; set; } = "";

    public void ChangeInteractable(bool on)
    {
        if (Button is not null) Button.Interactable = on;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Button?.OnClick.RemoveListener(_onClick);
    }

    protected override void PrepareUI()
    {
        var option = Holder?.ConfirmOption;
        ChangeInteractable(option?.Interactable ?? false);
        var label = Label(option?.Name);
        if (AcceptButtonText is not null) AcceptButtonText.Text = label.Length > 0 ? label : FallbackLabel;
    }

    private void OnClick()
    {
        if (Button is not { } button || !button.Interactable) return;
        button.Interactable = false;
        // Forgotten before the press runs: the press may switch the buttons to a new holder at once.
        var option = TakeHolder()?.ConfirmOption;
        option?.Click();
    }
}
