using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Journey.Story;

namespace Dayfarer.Game.Presentation.Journey.Buttons;

/// <summary>
/// One story button, switched by the button holders: a holder of its type prepares and shows it, any
/// other hides it. The listener sits on an object that stays active; only the group is hidden, and at
/// once, so a button on its way out can never be pressed.
/// </summary>
public abstract class StoryButtonBase : Component
{
    private readonly Action<ButtonHolderBase> _onSet;
    private ButtonHolderBase? _mArgs;

    protected StoryButtonBase() => _onSet = OnButtonSet;

    public ButtonTypeEnum ButtonType { get; set; }

    /// <summary>The shown and hidden part; it carries the canvas group.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>The holder shown now; none once pressed or hidden.</summary>
    public ButtonHolderBase? Holder => _mArgs;

    public bool IsShown => Group is { } group && group.GameObject.ActiveSelf;

    /// <summary>A label as the buttons write it: upper case in every culture.</summary>
    public static string Label(string? name) => string.IsNullOrEmpty(name) ? "" : GenericMethods.CheckSpecialCharacters(name.ToUpperInvariant());

    protected override void Awake()
    {
        if (Group is null) return;
        Group.Alpha = 0f;
        Group.GameObject.SetActive(false);
    }

    protected override void OnEnable() => ButtonHelper.ButtonSetSignal.RegisterListener(_onSet, 0);

    protected override void OnDisable() => ButtonHelper.ButtonSetSignal.UnregisterListener(_onSet);

    /// <summary>Fills the button from <see cref="Holder"/>.</summary>
    protected abstract void PrepareUI();

    /// <summary>Forgets the holder (a press used it); the button stays as it looks until the next holder.</summary>
    protected ButtonHolderBase? TakeHolder()
    {
        var holder = _mArgs;
        _mArgs = null;
        return holder;
    }

    private void OnButtonSet(ButtonHolderBase holder)
    {
        if (holder.ButtonType == ButtonType && ButtonType != ButtonTypeEnum.BLANK)
        {
            _mArgs = holder;
            PrepareUI();
            Show();
            return;
        }
        _mArgs = null;
        Hide();
    }

    private void Show()
    {
        if (Group is null) return;
        Group.KillTweens();
        Group.GameObject.SetActive(true);
        Group.FadeTo(1f, GameGenerics.GameConfig.AnimationDuration.Fast).SetIgnoreTimeScale();
    }

    private void Hide()
    {
        if (Group is null) return;
        Group.KillTweens();
        Group.Alpha = 0f;
        Group.GameObject.SetActive(false);
    }
}
