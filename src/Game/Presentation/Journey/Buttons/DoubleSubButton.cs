using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Presentation.Journey.Feed;

namespace Dayfarer.Game.Presentation.Journey.Buttons;

/// <summary>The look a half of a double button takes from its option.</summary>
public enum SubButtonLook
{
    /// <summary>No name and no stat: the template's own label stays.</summary>
    Unchanged,

    /// <summary>A name and a second line: the name on top, the second line in a bar below.</summary>
    TopAndBar,

    /// <summary>Only a name: the name alone, centred.</summary>
    OnlyText,

    /// <summary>A stat change: the name on top, a chip with the change below.</summary>
    TopAndChip,
}

/// <summary>One half of a double story button, drawn from its option in one of three looks.</summary>
public sealed class DoubleSubButton : Component
{
    private readonly Action _onClick;
    private EventOption? _mOption;

    public DoubleSubButton() => _onClick = Clicked;

    public Button? Button { get; set; }
    public UIText? TopText { get; set; }
    public UIText? OnlyText { get; set; }
    public GameObject? StatInfoBar { get; set; }
    public UIText? StatInfoText { get; set; }

    /// <summary>The chip of the stat look; one per half, shown only in that look.</summary>
    public CurrencyHelper? Chip { get; set; }

    /// <summary>The template's label, shown when the option has neither a name nor a stat.</summary>
    public string FallbackLabel { get; set; } = "";

    public EventOption? Option => _mOption;

    public SubButtonLook Look { get; private set; }

    /// <summary>The double button's handler, run before the option's own press.</summary>
    public event Action? OnClick;

    /// <summary>The look an option gives a half.</summary>
    public static SubButtonLook LookOf(EventOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        var named = !string.IsNullOrEmpty(option.Name);
        if (named && !string.IsNullOrEmpty(option.SubName)) return SubButtonLook.TopAndBar;
        if (named && option.StatId == StatIdEnum.BLANK) return SubButtonLook.OnlyText;
        return option.StatId != StatIdEnum.BLANK ? SubButtonLook.TopAndChip : SubButtonLook.Unchanged;
    }

    public void ChangeInteractable(bool on)
    {
        if (Button is not null) Button.Interactable = on;
    }

    /// <summary>Shows <paramref name="option"/>; a missing option hides the half instead of failing.</summary>
    public void Prepare(EventOption? option)
    {
        _mOption = option;
        PrepareUI();
    }

    public void PrepareUI()
    {
        Chip?.GameObject.SetActive(false);
        if (_mOption is not { } option)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        Look = LookOf(option);
        switch (Look)
        {
            case SubButtonLook.TopAndBar:
                Show(top: StoryButtonBase.Label(option.Name), only: null, bar: StoryButtonBase.Label(option.SubName));
                break;
            case SubButtonLook.OnlyText:
                Show(top: null, only: StoryButtonBase.Label(option.Name), bar: null);
                break;
            case SubButtonLook.TopAndChip:
                Show(top: StoryButtonBase.Label(option.Name), only: null, bar: null);
                var texts = GameGenerics.TextConfig;
                var text = texts.GetStatInfo(option.StatId, new InfoKeyStruct(option.StatModifierType, option.StatValueType), option.StatValue);
                if (Chip is not null)
                {
                    Chip.GameObject.SetActive(true);
                    Chip.Prepare(new CurrencyArgs(text, texts.GetStatInfoPoolItem(option.StatId)));
                }
                break;
            default:
                Show(top: null, only: FallbackLabel, bar: null);
                break;
        }
        ChangeInteractable(option.Interactable);
    }

    protected override void OnEnable() => Button?.OnClick.AddListener(_onClick);

    protected override void OnDisable() => Button?.OnClick.RemoveListener(_onClick);

    private void Show(string? top, string? only, string? bar)
    {
        SetText(TopText, top);
        SetText(OnlyText, only);
        StatInfoBar?.SetActive(bar is not null);
        if (StatInfoText is not null) StatInfoText.Text = bar ?? "";
    }

    private static void SetText(UIText? text, string? value)
    {
        if (text is null) return;
        text.GameObject.SetActive(value is not null);
        text.Text = value ?? "";
    }

    private void Clicked()
    {
        if (Button is not { Interactable: true }) return;
        OnClick?.Invoke();
        _mOption?.Click();
        ChangeInteractable(false);
    }
}
