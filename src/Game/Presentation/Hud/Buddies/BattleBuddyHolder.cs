using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Pools;

namespace Dayfarer.Game.Presentation.Hud.Buddies;

/// <summary>
/// One buddy's card in a buddy panel: its name, element and stats, and a marker while it is selected.
/// The numbers come from the buddy's library entry, which every buddy has, owned or not: a buddy the
/// player does not own has no run character to read, and a card must never fail the panel it is on.
/// </summary>
public sealed class BattleBuddyHolder : PropBase
{
    private ActionSignal<CharacterIdEnum>? _selectSignal;
    private Func<CharacterIdEnum, bool>? _isSelected;
    private CharacterIdEnum _mCharacter;
    private Action? _pressed;

    public UIText? TitleText { get; set; }
    public UIText? InfoText { get; set; }
    public Button? SelectButton { get; set; }
    public GameObject? SelectedGO { get; set; }

    public CharacterIdEnum Character => _mCharacter;

    /// <summary>Raised with the card's buddy when the card is pressed.</summary>
    public ActionSignal<CharacterIdEnum> OnCharacterSelect { get; } = new();

    /// <summary>
    /// Shows <paramref name="id"/> and follows the panel's selection: the marker shows exactly while the
    /// panel's selection holds this card's buddy.
    /// </summary>
    public void Initialize(ActionSignal<CharacterIdEnum> selectSignal, Func<CharacterIdEnum, bool> isSelected, CharacterIdEnum id)
    {
        ArgumentNullException.ThrowIfNull(selectSignal);
        _selectSignal?.UnregisterListener(SelectBuddyCallback);
        _selectSignal = selectSignal;
        _isSelected = isSelected;
        _mCharacter = id;
        selectSignal.RegisterListener(SelectBuddyCallback, 0);
        PrepareUI();
        SelectBuddyCallback(id);
    }

    public void PrepareUI()
    {
        var config = GameGenerics.CharacterLibrary.GetCharacter(_mCharacter);
        if (TitleText is not null) TitleText.Text = config?.Identity.DisplayName ?? _mCharacter.ToString();
        if (InfoText is null) return;
        var stats = config?.DefaultStats;
        var hp = Stat(stats, StatIdEnum.MAX_HP, StatIdEnum.HP);
        InfoText.Text = string.Join('\n',
            "Element: " + (config?.Identity.ElementalTypeEnum.ToString() ?? "BLANK"),
            "Hp: " + BattleGenerics.FormatNumber(Stat(stats, StatIdEnum.CURRENT_HP, StatIdEnum.HP)) + "/" + BattleGenerics.FormatNumber(hp),
            "Atk: " + BattleGenerics.FormatNumber(Stat(stats, StatIdEnum.CURRENT_ATK, StatIdEnum.ATK)),
            "Def: " + BattleGenerics.FormatNumber(Stat(stats, StatIdEnum.CURRENT_DEF, StatIdEnum.DEF)));
    }

    public override void ResetProp()
    {
        _selectSignal?.UnregisterListener(SelectBuddyCallback);
        _selectSignal = null;
        _isSelected = null;
    }

    protected override void OnEnable() => SelectButton?.OnClick.AddListener(_pressed ??= () => OnCharacterSelect.Raise(_mCharacter));

    protected override void OnDisable()
    {
        if (_pressed is not null) SelectButton?.OnClick.RemoveListener(_pressed);
    }

    protected override void OnDestroy() => ResetProp();

    private void SelectBuddyCallback(CharacterIdEnum id) => SelectedGO?.SetActive(_isSelected?.Invoke(_mCharacter) == true);

    /// <summary>The first of the stats the library entry gives, or 0.</summary>
    private static float Stat(Dictionary<StatIdEnum, float>? stats, StatIdEnum id, StatIdEnum fallback) =>
        stats is null ? 0f : stats.TryGetValue(id, out var v) ? v : stats.GetValueOrDefault(fallback);
}
