using System.Globalization;
using Dayfarer.Game.Battle.Stats;

namespace Dayfarer.Game.Battle.Player;

/// <summary>
/// Checks one character's saved stat values as they are read: a stat the game does not know is
/// dropped; a missing stat, a NaN, an infinity or a value outside the stat's fixed bounds takes the
/// character's own default. Returns what was wrong, so the caller can keep the original and log it.
/// </summary>
internal static class SavedStatCheck
{
    public static List<string> Repair(Dictionary<StatIdEnum, float> saved, IReadOnlyDictionary<StatIdEnum, float> defaults, StatLibrary library)
    {
        var problems = new List<string>();
        foreach (var id in saved.Keys.Where(id => !Enum.IsDefined(id)).ToList())
        {
            saved.Remove(id);
            problems.Add($"unknown stat {(int)id}");
        }
        var missing = new List<string>();
        foreach (var (id, fallback) in defaults)
        {
            if (!saved.TryGetValue(id, out var value))
            {
                saved[id] = fallback;
                missing.Add(id.ToString());
            }
            else if (Problem(value, library.GetStat(id)?.Stat.ValueClamper) is { } problem)
            {
                saved[id] = fallback;
                problems.Add($"{id} {problem}");
            }
        }
        if (missing.Count > 0) problems.Add($"missing {string.Join(", ", missing)}");
        return problems;
    }

    private static string? Problem(float value, ValueClamper? bounds)
    {
        if (float.IsNaN(value)) return "is not a number";
        if (float.IsInfinity(value)) return "is infinite";
        if (bounds is null) return null;
        if (bounds.MinValue != ValueClamper.NoBound && value < bounds.MinValue) return $"is {Show(value)}, below its minimum {Show(bounds.MinValue)}";
        if (bounds.MaxValue != ValueClamper.NoBound && value > bounds.MaxValue) return $"is {Show(value)}, above its maximum {Show(bounds.MaxValue)}";
        return null;
    }

    private static string Show(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
