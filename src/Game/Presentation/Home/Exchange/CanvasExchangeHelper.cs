using System.Globalization;
using System.Text;
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Controls;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Limiting;
using Dayfarer.Game.Core.Singletons;
using Dayfarer.Game.Presentation.Home.Messages;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Exchange;

namespace Dayfarer.Game.Presentation.Home.Exchange;

/// <summary>
/// The exchange screen: currency tiles dragged into the sell and buy slots, the amount to sell set
/// with the step buttons or typed, what it buys, and the confirmation. The amount rules are the
/// exchange desk's; this screen moves the tiles and shows the desk.
/// </summary>
public sealed class CanvasExchangeHelper : MonoSingleton<CanvasExchangeHelper>
{
    /// <summary>Seconds of quiet after the last keystroke before a typed amount counts.</summary>
    public const float TypingWait = 1f;

    public const string NotEnoughFormat = "Not enough {0}!";

    private static readonly CompositeFormat NotEnough = CompositeFormat.Parse(NotEnoughFormat);

    private readonly List<ExchangeItemHolder> _itemHolders = [];
    private readonly List<ExchangeItem> _items = [];
    private readonly Debounce _debounce = new();
    private ExchangeDesk? _desk;
    private string _typed = "";

    public FadingPanel? Panel { get; set; }

    /// <summary>The rectangle tiles move in while dragged.</summary>
    public RectTransform? DragArea { get; set; }

    public ExchangeItemHolder? SellHolder { get; set; }

    public ExchangeItemHolder? BuyHolder { get; set; }

    public InputField? SellAmountField { get; set; }

    public UIText? BuyAmountText { get; set; }

    public UIText? ScaleText { get; set; }

    public Button? IncreaseButton { get; set; }

    public Button? DecreaseButton { get; set; }

    public Button? ClearButton { get; set; }

    public Button? ConfirmButton { get; set; }

    public Button? ScaleButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>Every slot in drop-test order: the home slots, then the sell slot, then the buy slot.</summary>
    public IReadOnlyList<ExchangeItemHolder> ItemHolders => _itemHolders;

    public IReadOnlyList<ExchangeItem> Items => _items;

    public ExchangeDesk Desk => _desk ?? throw new InvalidOperationException("The exchange is not built yet.");

    public float MoveDuration => GameGenerics.GameConfig.AnimationDuration.Fast;

    public bool IsShown => Panel?.IsShown ?? false;

    public void Show() => Panel?.GroupState(true);

    /// <summary>Clears, then hides: closing forgets the tiles' places and the amounts.</summary>
    public void Close()
    {
        Clear();
        Panel?.GroupState(false);
    }

    /// <summary>The first slot the tile overlaps, or null when none does or that slot already holds a tile.</summary>
    public ExchangeItemHolder? GetClosestItemHolder(RectTransform tile)
    {
        foreach (var holder in _itemHolders)
        {
            if (holder.ItemParent is null || !Core.GenericMethods.IsOverlapping(holder.ItemParent, tile)) continue;
            return holder.Current is null ? holder : null;
        }
        return null;
    }

    public ExchangeItem? Tile(BackpackItemIdEnum currency) => _items.Find(i => i.BackpackItemType == currency);

    // The currency store stands once the scene's components have all woken.
    protected override void Start()
    {
        if (BackpackManager.Singleton is not { } store) return;
        _desk = new ExchangeDesk(GameGenerics.ExchangeConfig, store.Backpack, Context.Log);
        for (var i = 0; i < _items.Count; i++) _items[i].Initialize(_items[i].BackpackItemType, _itemHolders[i]);
        if (SellHolder is not null) _itemHolders.Add(SellHolder);
        if (BuyHolder is not null) _itemHolders.Add(BuyHolder);
        UpdateUI();
    }

    protected override void OnEnable() => SetActions(true);

    protected override void OnDisable() => SetActions(false);

    /// <summary>
    /// Adds a currency's home slot and its tile, in list order; the tile takes its place when the
    /// screen wakes. Currencies hidden from the backpack get none.
    /// </summary>
    public void AddHome(ExchangeItemHolder holder, ExchangeItem item)
    {
        holder.ItemHolderType = ItemHolderTypeEnum.HOLDERS;
        item.Screen = this;
        _itemHolders.Add(holder);
        _items.Add(item);
    }

    private void SetActions(bool on)
    {
        if (on)
        {
            SellHolder?.ItemChangedSignal.RegisterListener(SellChanged, 0);
            BuyHolder?.ItemChangedSignal.RegisterListener(BuyChanged, 0);
            SellAmountField?.OnValueChanged.AddListener(SellTyped);
            IncreaseButton?.OnClick.AddListener(Increase);
            DecreaseButton?.OnClick.AddListener(Decrease);
            ScaleButton?.OnClick.AddListener(NextStep);
            ClearButton?.OnClick.AddListener(Clear);
            ConfirmButton?.OnClick.AddListener(Confirm);
            CloseButton?.OnClick.AddListener(Close);
        }
        else
        {
            SellHolder?.ItemChangedSignal.UnregisterListener(SellChanged);
            BuyHolder?.ItemChangedSignal.UnregisterListener(BuyChanged);
            SellAmountField?.OnValueChanged.RemoveListener(SellTyped);
            IncreaseButton?.OnClick.RemoveListener(Increase);
            DecreaseButton?.OnClick.RemoveListener(Decrease);
            ScaleButton?.OnClick.RemoveListener(NextStep);
            ClearButton?.OnClick.RemoveListener(Clear);
            ConfirmButton?.OnClick.RemoveListener(Confirm);
            CloseButton?.OnClick.RemoveListener(Close);
        }
    }

    private void SellChanged(ExchangeItem? item)
    {
        if (_desk is null) return;
        // Only a tile that arrives sets the currency; the slot emptied resets the sell amount.
        _desk.SetSellItem(item?.BackpackItemType ?? BackpackItemIdEnum.BLANK);
        UpdateUI();
    }

    private void BuyChanged(ExchangeItem? item)
    {
        _desk?.SetBuyItem(item?.BackpackItemType ?? BackpackItemIdEnum.BLANK);
        UpdateUI();
    }

    private void Increase()
    {
        _desk?.Increase();
        UpdateUI();
    }

    private void Decrease()
    {
        _desk?.Decrease();
        UpdateUI();
    }

    private void NextStep()
    {
        _desk?.NextStep();
        UpdateUI();
    }

    private void SellTyped(string text)
    {
        _typed = text;
        _debounce.Run(TypedSettled, TypingWait, this);
    }

    private void TypedSettled()
    {
        _desk?.TypeSellAmount(_typed);
        UpdateUI();
    }

    private void Clear()
    {
        _debounce.ResetTime(this);
        _desk?.Clear();
        BuyHolder?.Reset();
        SellHolder?.Reset();
        UpdateUI();
    }

    private void Confirm()
    {
        if (_desk is null) return;
        // A refused trade changes nothing; the player is told when the sale is more than they hold.
        if (!_desk.Confirm() && BackpackManager.Singleton is { } store && !store.HasEnoughItem(_desk.SellItem, _desk.SellAmount))
        {
            var name = store.Backpack.Library.GetBackpackItem(_desk.SellItem).DisplayName ?? _desk.SellItem.ToString();
            CanvasMidInfoHelper.Singleton?.ShowText(string.Format(CultureInfo.InvariantCulture, NotEnough, name));
        }
        UpdateUI();
    }

    /// <summary>Writes the amounts and the step; the field is set without raising its change event.</summary>
    private void UpdateUI()
    {
        if (_desk is null) return;
        SellAmountField?.SetTextWithoutNotify(BattleGenerics.FormatNumber(_desk.SellAmount));
        if (BuyAmountText is not null) BuyAmountText.Text = BattleGenerics.FormatNumber(_desk.BuyAmount);
        if (ScaleText is not null) ScaleText.Text = _desk.StepText;
        var ready = _desk.SellItem != BackpackItemIdEnum.BLANK;
        if (IncreaseButton is not null) IncreaseButton.Interactable = ready;
        if (DecreaseButton is not null) DecreaseButton.Interactable = ready;
        if (ConfirmButton is not null) ConfirmButton.Interactable = ready && _desk.BuyItem != BackpackItemIdEnum.BLANK && _desk.BuyAmount > 0;
    }
}
