using System.Numerics;
using Dayfarer.Engine.Input;
using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Tweening;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Core.Events;
using Dayfarer.Game.Presentation.Widgets;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Presentation.Home.Exchange;

/// <summary>
/// A currency tile of the exchange screen, dragged between its home slot and the sell and buy slots.
/// While it is dragged it is half-transparent and lets the pointer through; dropped anywhere but a
/// free sell or buy slot it goes home. Its amount follows the currency store.
/// </summary>
public sealed class ExchangeItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DragAlpha = 0.6f;

    private Vector2 _offset;
    private ActionSignal<float>? _valueChanged;

    public BackpackItemIdEnum BackpackItemType { get; set; }

    /// <summary>The tile's home slot in the list.</summary>
    public ExchangeItemHolder? ItemHolder { get; private set; }

    /// <summary>The slot the tile was last placed in.</summary>
    public ExchangeItemHolder? LastHolder { get; private set; }

    public CanvasExchangeHelper? Screen { get; set; }

    public CanvasGroup? Group { get; set; }

    public UIText? NameText { get; set; }

    public UIText? AmountText { get; set; }

    public RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>Puts the tile into its home slot and has its amount follow the store.</summary>
    public void Initialize(BackpackItemIdEnum currency, ExchangeItemHolder home)
    {
        BackpackItemType = currency;
        ItemHolder = home;
        LastHolder = home;
        home.PrepareItem(this, false);
        Snap(home);
        var store = BackpackManager.Singleton;
        _valueChanged?.UnregisterListener(AmountChanged);
        _valueChanged = store?.GetValueOnChangeCallback(currency);
        _valueChanged?.RegisterListener(AmountChanged, 0);
        if (NameText is not null && store is not null) NameText.Text = store.Backpack.Library.GetBackpackItem(currency).DisplayName ?? currency.ToString();
        AmountText?.GameObject.SetActive(home.ItemHolderType == ItemHolderTypeEnum.HOLDERS);
        AmountChanged(store?.GetBackpackItemValue(currency) ?? 0);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Screen?.DragArea is not { } area) return;
        this.KillTweens();
        Rect.KillTweens();
        _offset = RectTransformUtility.ScreenPointToLocalPointInRectangle(Rect, data.Position, data.PressEventCamera) ?? Vector2.Zero;
        Lift(area);
    }

    public void OnDrag(PointerEventData data)
    {
        if (Screen?.DragArea is not { } area || Rect.ParentRect != area) return;
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(area, data.Position, data.PressEventCamera) is { } local) Rect.AnchoredPosition = local - _offset;
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (Screen is not null) Drop(Screen.GetClosestItemHolder(Rect));
    }

    /// <summary>
    /// Ends a move onto <paramref name="target"/>: the slot it came from is emptied, and it settles in
    /// a free sell or buy slot, or goes home when there is none (null) or the target is a home slot.
    /// </summary>
    public void Drop(ExchangeItemHolder? target)
    {
        if (target?.Current is { } other && !ReferenceEquals(other, this)) target = null;
        EmptyLastHolder();
        if (target is null || target.ItemHolderType == ItemHolderTypeEnum.HOLDERS)
        {
            ResetHolder();
            return;
        }
        LastHolder = target;
        target.PrepareItem(this, false);
        MoveTo(target);
    }

    /// <summary>Sends the tile back to its home slot, emptying the slot it was in.</summary>
    public void ResetHolder()
    {
        if (ItemHolder is null) return;
        if (Screen?.DragArea is { } area) Lift(area);
        EmptyLastHolder();
        LastHolder = ItemHolder;
        ItemHolder.PrepareItem(this, false);
        MoveTo(ItemHolder);
    }

    protected override void OnDestroy() => _valueChanged?.UnregisterListener(AmountChanged);

    private void EmptyLastHolder()
    {
        if (LastHolder is null || !ReferenceEquals(LastHolder.Current, this)) return;
        LastHolder.PrepareItem(null, true);
    }

    /// <summary>Moves the tile under the drag area where it stands now, see-through and deaf to the pointer.</summary>
    private void Lift(RectTransform area)
    {
        if (Group is not null)
        {
            Group.Alpha = DragAlpha;
            Group.BlocksRaycasts = false;
        }
        if (Rect.ParentRect == area) return;
        var centre = RectTransformUtility.GetScreenRect(Rect).Center;
        Rect.Transform.SetParent(area.Transform, false);
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(area, centre, null) ?? Vector2.Zero;
        Rect.Place(UiKit.Centre, local, Rect.SizeDelta);
    }

    private void MoveTo(ExchangeItemHolder holder)
    {
        this.KillTweens();
        Rect.KillTweens();
        var area = Screen?.DragArea;
        if (holder.ItemParent is null || area is null || Rect.ParentRect != area)
        {
            Arrive(holder);
            return;
        }
        var centre = RectTransformUtility.GetScreenRect(holder.ItemParent).Center;
        var end = RectTransformUtility.ScreenPointToLocalPointInRectangle(area, centre, null) ?? Rect.AnchoredPosition;
        Rect.AnchorPosTo(end, Screen!.MoveDuration).SetIgnoreTimeScale().OnComplete(() => Arrive(holder));
    }

    private void Arrive(ExchangeItemHolder holder)
    {
        Snap(holder);
        if (!ReferenceEquals(holder.Current, this)) return;
        holder.PrepareItem(this, true);
    }

    private void Snap(ExchangeItemHolder holder)
    {
        if (holder.ItemParent is { } parent)
        {
            Rect.Transform.SetParent(parent.Transform, false);
            Rect.Place(UiKit.Centre, Vector2.Zero, Rect.SizeDelta);
        }
        if (Group is not null)
        {
            Group.Alpha = 1f;
            Group.BlocksRaycasts = true;
        }
    }

    private void AmountChanged(float value)
    {
        if (AmountText is not null) AmountText.Text = BattleGenerics.FormatNumber(value);
    }
}
