namespace Dayfarer.Game.Core.Limiting;

/// <summary>How alike two texts are, by edit distance over exact characters (case matters).</summary>
public static class SearchBarAlgorithm
{
    /// <summary>Insertions, deletions and substitutions, each costing 1.</summary>
    public static int CalculateLevenshteinDistance(string s1, string s2)
    {
        ArgumentNullException.ThrowIfNull(s1);
        ArgumentNullException.ThrowIfNull(s2);
        // Two rows of the (len1+1) x (len2+1) table are enough.
        var previous = new int[s2.Length + 1];
        var current = new int[s2.Length + 1];
        for (var j = 0; j <= s2.Length; j++) previous[j] = j;
        for (var i = 1; i <= s1.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= s2.Length; j++)
            {
                var cost = s1[i - 1] == s2[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[s2.Length];
    }

    /// <summary>1 for equal texts (also two empty ones), down to 0 for texts with nothing in common.</summary>
    public static float CalculateSimilarity(string s1, string s2)
    {
        ArgumentNullException.ThrowIfNull(s1);
        ArgumentNullException.ThrowIfNull(s2);
        var longest = Math.Max(s1.Length, s2.Length);
        if (longest == 0) return 1f;
        return 1f - (CalculateLevenshteinDistance(s1, s2) / (float)longest);
    }
}
