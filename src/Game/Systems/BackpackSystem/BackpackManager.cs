/*
 * Keeps currency amounts in a dictionary, where a currency never set reads as 0. SetValue is the
 * one place that changes them, and a spend passes through it after the balance check.
 */
using Dayfarer.Game.Core.Singletons;

namespace Dayfarer.Game.Systems.BackpackSystem;

/// <summary>Stand-in for the currency store until it lands: amounts in memory only.</summary>
public sealed class BackpackManager : SerializedMonoSingleton<BackpackManager>
{
    private readonly Dictionary<BackpackItemIdEnum, float> _values = [];

    public float GetBackpackItemValue(BackpackItemIdEnum id) => _values.GetValueOrDefault(id);

    public void SetValue(BackpackItemIdEnum id, float value)
    {
        _values[id] = value;
        // Rewrites every amount on each set, as pairs such as COIN:5,GEM:2.
        Context.Preferences.SetString("BACKPACK_ITEMS", string.Join(",", _values.Select(p => $"{p.Key}:{p.Value}")));
    }

    public bool HasEnoughItem(BackpackItemIdEnum id, float cost) => GetBackpackItemValue(id) - cost >= 0;

    public bool BuyWithItem(BackpackItemIdEnum id, float cost)
    {
        // A cost equal to the balance passes: 50 - 50 is 0.
        if (!HasEnoughItem(id, cost))
        {
            Context.Log.Info("NO MORE: " + id);
            return false;
        }
        SetValue(id, GetBackpackItemValue(id) - cost);
        return true;
    }
}
