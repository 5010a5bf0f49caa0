/*
 * Builds small stat libraries and turns them into live sets for the stat tests. Proto makes one
 * config, Library groups them, and Owned copies them into a StatSet and initialises it, after
 * which stats can look up each other.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Stats;

/// <summary>Tiny stat libraries for stat-level tests.</summary>
internal static class StatTestKit
{
    /// <summary>
    /// The defaults give a plain flat stat with no base, no connected stats and no bounds. A null
    /// for connected is passed on as null, which is distinct from an empty array.
    /// </summary>
    public static StatConfig Proto(StatIdEnum id, float value, StatModifierTypeEnum kind = StatModifierTypeEnum.FLAT,
        StatIdEnum baseStat = StatIdEnum.BLANK, bool percentage = false, StatIdEnum[]? connected = null, ValueClamper? clamp = null,
        ValueTypeEnum dir = ValueTypeEnum.INCREASE) => new()
    {
        StatIdentity = new StatIdentity { Id = id.ToString(), StatId = id },
        Stat = new Stat
        {
            BaseValueStat = baseStat,
            SelfValueIsPercentage = percentage,
            ConnectedStats = connected,
            ValueClamper = clamp ?? new ValueClamper(),
            ValueModifier = new ValueModifier(value, kind, dir),
        },
    };

    public static StatLibrary Library(params StatConfig[] configs) => new() { Stats = [.. configs] };

    /// <summary>Copies of the library in one owned set, initialised like a character's.</summary>
    public static StatSet Owned(StatLibrary library)
    {
        var set = new StatSet(library.GetStatList(), owner: null);
        set.InitializeAll();
        return set;
    }
}
