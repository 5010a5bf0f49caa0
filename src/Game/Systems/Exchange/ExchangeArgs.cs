using Dayfarer.Game.Systems.Backpack;

namespace Dayfarer.Game.Systems.Exchange;

/// <summary>A conversion request: sell <see cref="ExchangeCount"/> of one currency for another.</summary>
public readonly record struct ExchangeArgs(BackpackItemIdEnum BuyItem, BackpackItemIdEnum SellItem, float ExchangeCount);
