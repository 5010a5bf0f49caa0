using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Exchange;

/// <summary>
/// Fixed exchange rates, as units per common base: with COIN 10 and GEM 1, ten coins buy one gem. A
/// currency without a rate trades at 1.
/// </summary>
public sealed class ExchangeConfig : IConfigAsset
{
    public Dictionary<BackpackItemIdEnum, float> CurrenciesRate { get; set; } = [];

    public float GetCurrencyRate(BackpackItemIdEnum currency) => CurrenciesRate.TryGetValue(currency, out var rate) ? rate : 1f;

    public float GetBuyRateSellRate(BackpackItemIdEnum buy, BackpackItemIdEnum sell) => GetCurrencyRate(buy) / GetCurrencyRate(sell);

    /// <summary>
    /// What selling <see cref="ExchangeArgs.ExchangeCount"/> buys: count × rate(buy) / rate(sell) in
    /// single precision, truncated towards zero. Amounts past the integer range saturate instead of
    /// wrapping to a negative number; a negative or non-finite count buys nothing.
    /// </summary>
    public int GetExchangeValue(ExchangeArgs args)
    {
        var q = GetCurrencyRate(args.BuyItem) / GetCurrencyRate(args.SellItem);
        var p = args.ExchangeCount * q;
        if (float.IsNaN(p) || p <= 0) return 0;
        if (p >= int.MaxValue) return int.MaxValue;
        return (int)p;
    }

    public IEnumerable<string> Validate()
    {
        foreach (var (currency, rate) in CurrenciesRate)
        {
            if (currency == BackpackItemIdEnum.BLANK) yield return "BLANK has a rate.";
            if (!float.IsFinite(rate) || rate <= 0) yield return $"{currency}: the rate must be a positive number (got {rate}).";
        }
    }
}
