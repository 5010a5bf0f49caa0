namespace Dayfarer.Game.Systems.Inventory;

/// <summary>
/// The item formulas for a level L and tier scale s, in 32-bit integer arithmetic (division truncates);
/// the thresholds are walked in their authored order. With thresholds 5, 10, 20: levels 1–5 have
/// advanced-skill level 1, 6–10 level 2, 11–20 level 3, 21 level 4, and the item stops at 21.
/// </summary>
public static class ItemFormulas
{
    /// <summary>1, plus one for every threshold passed before the first threshold at or above the level.</summary>
    public static int AdvancedSkillLevel(ItemConfig config, int level)
    {
        ArgumentNullException.ThrowIfNull(config);
        var advanced = 1;
        foreach (var threshold in config.AdvancedSkillsMap.Keys)
        {
            if (threshold >= level) break;
            advanced++;
        }
        return advanced;
    }

    /// <summary>(firstValue + A × (L × (L + 1) / 2 + 2)) × s, the integer part computed as integers.</summary>
    public static float BasicAmount(InventorySkill skill, int advancedLevel, int level, int scale)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var steps = advancedLevel * ((level * (level + 1) / 2) + 2);
        return (skill.FirstValue + steps) * scale;
    }

    /// <summary>A × s × (L + 2), paid in the kind's level-up currency.</summary>
    public static float LevelUpCost(int advancedLevel, int scale, int level) => advancedLevel * scale * (level + 2);

    /// <summary>Whether the last threshold is at or above the level; an item without thresholds never levels up.</summary>
    public static bool CanLevel(ItemConfig config, int level)
    {
        ArgumentNullException.ThrowIfNull(config);
        var last = 0;
        foreach (var threshold in config.AdvancedSkillsMap.Keys) last = threshold;
        return last >= level;
    }

    /// <summary>(L − a) / (b − a), a the largest threshold at or below L (0), b the smallest above it (a + 1).</summary>
    public static ProgressArgs Progress(ItemConfig config, int level)
    {
        ArgumentNullException.ThrowIfNull(config);
        var below = 0;
        int? above = null;
        foreach (var threshold in config.AdvancedSkillsMap.Keys)
        {
            if (threshold <= level) below = Math.Max(below, threshold);
            else above = above is null ? threshold : Math.Min(above.Value, threshold);
        }
        var next = above ?? below + 1;
        return new ProgressArgs(AdvancedSkillLevel(config, level), (float)(level - below) / (next - below));
    }

    /// <summary>Every stat amount an item of this kind gives at <paramref name="level"/>: the basic lines, then each reached advanced line.</summary>
    public static IEnumerable<(InventorySkill Skill, float Amount)> Amounts(ItemConfig config, int level, int scale)
    {
        ArgumentNullException.ThrowIfNull(config);
        var advanced = AdvancedSkillLevel(config, level);
        foreach (var skill in config.BasicSkills) yield return (skill, BasicAmount(skill, advanced, level, scale));
        foreach (var (threshold, skill) in config.AdvancedSkillsMap)
        {
            if (level >= threshold) yield return (skill, skill.FirstValue * scale);
        }
    }
}
