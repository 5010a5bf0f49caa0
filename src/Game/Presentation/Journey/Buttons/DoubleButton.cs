using Dayfarer.Engine.Objects;

namespace Dayfarer.Game.Presentation.Journey.Buttons;

/// <summary>
/// A story button of two choices: the decline half shows the holder's cancel option, the accept half
/// its confirm option. A press on either half blocks both, so only one answer is ever taken.
/// </summary>
public sealed class DoubleButton : StoryButtonBase
{
    private readonly Action _onHalfClick;
    private DoubleSubButton? _declineButton;
    private DoubleSubButton? _acceptButton;

    public DoubleButton() => _onHalfClick = () => Disable?.SetActive(true);

    public DoubleSubButton? DeclineButton
    {
        get => _declineButton;
        set => Swap(ref _declineButton, value);
    }

    public DoubleSubButton? AcceptButton
    {
        get => _acceptButton;
        set => Swap(ref _acceptButton, value);
    }

    /// <summary>Shown over both halves once one is pressed.</summary>
    public GameObject? Disable { get; set; }

    protected override void PrepareUI()
    {
        _declineButton?.Prepare(Holder?.CancelOption);
        _acceptButton?.Prepare(Holder?.ConfirmOption);
        Disable?.SetActive(false);
    }

    private void Swap(ref DoubleSubButton? half, DoubleSubButton? value)
    {
        if (half is not null) half.OnClick -= _onHalfClick;
        half = value;
        if (half is not null) half.OnClick += _onHalfClick;
    }
}
