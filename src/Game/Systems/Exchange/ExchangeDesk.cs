using System.Globalization;
using System.Text.RegularExpressions;
using Dayfarer.Engine.Logging;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Exchange;

/// <summary>
/// The amount rules of the exchange screen, without the screen: the currencies in the sell and buy
/// slots, the amount to sell (changed by steps or typed), the amount it buys, and the confirmation.
/// A confirmation spends only when it buys something and the buy currency has room for all of it.
/// </summary>
public sealed partial class ExchangeDesk
{
    /// <summary>The steps in the order the step button cycles through them.</summary>
    public static readonly IReadOnlyList<ScaleTypeEnum> Steps =
        [.. Enum.GetValues<ScaleTypeEnum>().Where(s => s != ScaleTypeEnum.BLANK).Order()];

    private readonly ExchangeConfig _config;
    private readonly BackpackStore _backpack;
    private readonly ILogSink? _log;
    private int _stepIndex;

    public ExchangeDesk(ExchangeConfig config, BackpackStore backpack, ILogSink? log = null)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _backpack = backpack ?? throw new ArgumentNullException(nameof(backpack));
        _log = log;
    }

    public BackpackItemIdEnum SellItem { get; private set; }

    public BackpackItemIdEnum BuyItem { get; private set; }

    /// <summary>The amount to sell; never negative, never past the integer range.</summary>
    public float SellAmount { get; private set; }

    /// <summary>What <see cref="SellAmount"/> buys.</summary>
    public float BuyAmount { get; private set; }

    public ScaleTypeEnum Step => Steps[_stepIndex];

    /// <summary>The step button's text, e.g. "50x".</summary>
    public string StepText => ((int)Step).ToString(CultureInfo.InvariantCulture) + "x";

    /// <summary>Puts a currency into the sell slot (BLANK empties it); the sell amount starts at 0.</summary>
    public void SetSellItem(BackpackItemIdEnum currency)
    {
        SellItem = currency;
        SellAmount = 0;
        Recalculate();
    }

    /// <summary>Puts a currency into the buy slot (BLANK empties it).</summary>
    public void SetBuyItem(BackpackItemIdEnum currency)
    {
        BuyItem = currency;
        Recalculate();
    }

    public void Increase()
    {
        if (SellItem == BackpackItemIdEnum.BLANK) return;
        SetSellAmount(SellAmount + (int)Step);
    }

    public void Decrease()
    {
        if (SellItem == BackpackItemIdEnum.BLANK) return;
        SetSellAmount(MathF.Max(SellAmount - (int)Step, 0));
    }

    /// <summary>
    /// A typed sell amount, once typing has paused: every character but the digits is dropped and the
    /// rest read as a 32-bit number. Text with no digits, or too large a number, changes nothing.
    /// </summary>
    public void TypeSellAmount(string text)
    {
        if (ParseTypedAmount(text) is { } amount) SetSellAmount(amount);
    }

    public static int? ParseTypedAmount(string? text)
    {
        var digits = NotDigits().Replace(text ?? "", "");
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? amount : null;
    }

    /// <summary>The next step, back to the first after the last.</summary>
    public void NextStep() => _stepIndex = _stepIndex + 1 >= Steps.Count ? 0 : _stepIndex + 1;

    /// <summary>Empties both slots and amounts and goes back to the first step.</summary>
    public void Clear()
    {
        SellItem = BackpackItemIdEnum.BLANK;
        BuyItem = BackpackItemIdEnum.BLANK;
        SellAmount = 0;
        BuyAmount = 0;
        _stepIndex = Steps.Count;
        NextStep();
    }

    /// <summary>
    /// Spends the sell amount and adds what it buys, in one write. Refused (false, nothing changed) when a
    /// slot is empty or both hold one currency, when the sale buys nothing, when the buy currency's cap has no room for all of it,
    /// or when the store refuses the spend.
    /// </summary>
    public bool Confirm()
    {
        if (SellItem == BackpackItemIdEnum.BLANK || BuyItem == BackpackItemIdEnum.BLANK) return false;
        // Selling a currency for itself would spend the amount and then add it on top of the old balance.
        if (SellItem == BuyItem) return false;
        if (BuyAmount <= 0)
        {
            _log?.Info($"Exchange refused: {SellAmount} {SellItem} buys no {BuyItem}.");
            return false;
        }
        var owned = _backpack.GetBackpackItemValue(BuyItem);
        var cap = _backpack.Library.GetBackpackItem(BuyItem).MaxValueItemType;
        if (cap != BackpackItemIdEnum.BLANK && owned + BuyAmount > _backpack.GetBackpackItemValue(cap))
        {
            _log?.Info($"Exchange refused: {BuyItem} has no room for {BuyAmount} more.");
            return false;
        }
        using var scope = _backpack.Preferences.BeginScope();
        if (!_backpack.BuyWithItem(SellItem, SellAmount)) return false;
        _backpack.SetValue(BuyItem, _backpack.GetBackpackItemValue(BuyItem) + BuyAmount);
        return true;
    }

    private void SetSellAmount(float amount)
    {
        SellAmount = MathF.Min(MathF.Max(amount, 0), int.MaxValue);
        Recalculate();
    }

    private void Recalculate()
    {
        if (SellItem == BackpackItemIdEnum.BLANK) SellAmount = 0;
        BuyAmount = SellItem == BackpackItemIdEnum.BLANK || BuyItem == BackpackItemIdEnum.BLANK
            ? 0
            : _config.GetExchangeValue(new ExchangeArgs(BuyItem, SellItem, SellAmount));
    }

    [GeneratedRegex("[^0-9]")]
    private static partial Regex NotDigits();
}
