using Dayfarer.Engine.Objects;
using Dayfarer.Engine.UI;
using Dayfarer.Game.Core.Events;

namespace Dayfarer.Game.Presentation.Home.Exchange;

/// <summary>A slot of the exchange screen that one tile can sit in: a home slot of the list, or the sell or buy slot.</summary>
public sealed class ExchangeItemHolder : Component
{
    public ItemHolderTypeEnum ItemHolderType { get; set; }

    /// <summary>The rectangle tiles snap into and drops are tested against.</summary>
    public RectTransform? ItemParent { get; set; }

    public ExchangeItem? Current { get; private set; }

    /// <summary>Raised with the tile that arrived, or null when the slot was emptied.</summary>
    public ActionSignal<ExchangeItem?> ItemChangedSignal { get; } = new();

    public void PrepareItem(ExchangeItem? item, bool withRaise)
    {
        Current = item;
        if (withRaise) ItemChangedSignal.Raise(item);
    }

    /// <summary>Sends the tile in this slot, if any, back to its home slot.</summary>
    public void Reset() => Current?.ResetHolder();
}
