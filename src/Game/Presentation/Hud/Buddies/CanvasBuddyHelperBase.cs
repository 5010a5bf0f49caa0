using System.Globalization;
using System.Numerics;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Party;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Widgets;

namespace Dayfarer.Game.Presentation.Hud.Buddies;

/// <summary>
/// A panel of buddy cards with a selection of at most <c>AvailableBuddyCount</c> buddies: pressing a
/// card selects or unselects it, the select button hands the selection on and closes the panel.
/// </summary>
public abstract class CanvasBuddyHelperBase<T> : MonoSingleton<T> where T : CanvasBuddyHelperBase<T>
{
    public const string BUDDY_HOLDER_PREFAB_ID = "buddy-holder";

    /// <summary>Canvas units from one card's top to the next.</summary>
    public const float CardPitch = 196f;

    private readonly List<CharacterIdEnum> _selectedBuddies = [];
    private readonly List<BattleBuddyHolder> _cards = [];
    private Action? _selectCallback;
    private Action<CharacterIdEnum>? _cardPressed;

    /// <summary>The panel's dialog, faded in and out over the run screen.</summary>
    public FadingPanel? Panel { get; set; }
    public Button? SelectButton { get; set; }
    public UIText? SelectedBuddyText { get; set; }
    public RectTransform? BuddyContent { get; set; }

    /// <summary>Refuse buddies whose run character is not alive.</summary>
    public bool CheckLive { get; set; }

    public IReadOnlyList<CharacterIdEnum> SelectedBuddies => _selectedBuddies;

    /// <summary>The cards on the panel, in order.</summary>
    public IReadOnlyList<BattleBuddyHolder> Cards => _cards;

    public ActionSignal<CharacterIdEnum> SelectBuddySignal { get; } = new();

    public bool IsShown => Panel?.IsShown ?? false;

    /// <summary>Gives every card back and lays out one per id, in order.</summary>
    public void PrepareBuddies(IEnumerable<CharacterIdEnum> buddies)
    {
        ArgumentNullException.ThrowIfNull(buddies);
        var pool = LevelPropsPoolManager.Singleton ?? throw new InvalidOperationException("Buddy cards come from the prop pool; there is none.");
        foreach (var card in _cards) card.OnCharacterSelect.UnregisterListener(_cardPressed);
        _cards.Clear();
        pool.ReleaseAll(BUDDY_HOLDER_PREFAB_ID);
        _cardPressed ??= id => SelectBuddy(id);
        foreach (var id in buddies)
        {
            var card = pool.GetProp(BUDDY_HOLDER_PREFAB_ID).GetComponent<BattleBuddyHolder>()!;
            var rect = card.GetComponent<RectTransform>()!;
            rect.Transform.SetParent(BuddyContent?.Transform);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -_cards.Count * CardPitch);
            card.Initialize(SelectBuddySignal, _selectedBuddies.Contains, id);
            card.OnCharacterSelect.RegisterListener(_cardPressed, 0);
            _cards.Add(card);
        }
        UpdateUI();
    }

    /// <summary>Toggles <paramref name="id"/> in the selection; false (and nothing raised) when it is refused.</summary>
    public bool SelectBuddy(CharacterIdEnum id)
    {
        if (!_selectedBuddies.Remove(id))
        {
            if (_selectedBuddies.Count >= AvailableBuddyCount) return false;
            if (CheckLive && PlayerManager.Singleton?.AllyControlModule.GetBuddy(id) is not { CharacterHp.IsLive: true }) return false;
            _selectedBuddies.Add(id);
        }
        SelectBuddySignal.Raise(id);
        UpdateUI();
        return true;
    }

    public void UpdateUI()
    {
        if (SelectedBuddyText is null) return;
        SelectedBuddyText.Text = string.Format(CultureInfo.InvariantCulture, "Selected Buddy: {0}/{1}", _selectedBuddies.Count, AvailableBuddyCount);
    }

    public void GroupState(bool show) => Panel?.GroupState(show);

    protected static int AvailableBuddyCount => GameGenerics.BattleConfig.AvailableBuddyCount;

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    protected virtual void SetActions(bool onEnable)
    {
        _selectCallback ??= SelectButtonCallback;
        if (onEnable) SelectButton?.OnClick.AddListener(_selectCallback);
        else SelectButton?.OnClick.RemoveListener(_selectCallback);
    }

    protected virtual void SelectButtonCallback()
    {
        _selectedBuddies.Clear();
        SelectBuddySignal.Raise(CharacterIdEnum.BLANK);
        UpdateUI();
        GroupState(false);
    }
}
