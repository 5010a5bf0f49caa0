using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Battle.Flow;

namespace Dayfarer.Game.Battle.Skills.Library;

/// <summary>The look of a skill card of one tier: frame sprites and the colour of its text.</summary>
public sealed class TierArgs
{
    public string? TitleFrame { get; set; }

    public string? BgFrame { get; set; }

    public string? SkillFrame { get; set; }

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string InfoColor { get; set; } = "#FFFFFF";

    public RgbaColor GetInfoColor() => RgbaColor.Hex(InfoColor);
}

/// <summary>Every skill of the game, the card look per tier, and how many playback records a skill's weapon advances.</summary>
public sealed class SkillLibrary
{
    public List<SkillConfigBase> Skills { get; set; } = [];

    public Dictionary<SkillTierTypeEnum, TierArgs> TierMap { get; set; } = [];

    public Dictionary<SkillIdEnum, int> TriggerSkillRaiseCountMap { get; set; } = [];

    /// <summary>A fresh skill from the first config with the id, or none.</summary>
    public SkillBase? GetSkillById(SkillIdEnum skillId) => GetSkillConfigById(skillId)?.GetNewSkill();

    public SkillBase? GetSkillById(string id)
    {
        foreach (var config in Skills)
        {
            if (config.SkillIdentity.Id == id) return config.GetNewSkill();
        }
        return null;
    }

    public SkillConfigBase? GetSkillConfigById(SkillIdEnum skillId)
    {
        foreach (var config in Skills)
        {
            if (config.SkillIdentity.SkillId == skillId) return config;
        }
        return null;
    }

    /// <summary>A new list of the tier's configs, in library order.</summary>
    public List<SkillConfigBase> GetSkillByTierType(SkillTierTypeEnum tier) => Skills.Where(c => c.TierType == tier).ToList();

    /// <summary>A tier without an entry gets the COMMON one.</summary>
    public TierArgs GetTierArgs(SkillTierTypeEnum tier) =>
        TierMap.TryGetValue(tier, out var args) ? args : TierMap[SkillTierTypeEnum.COMMON];

    /// <summary>An id without an entry gets the BLANK entry's count.</summary>
    public int GetRaiseCount(SkillIdEnum skillId)
    {
        var fallback = TriggerSkillRaiseCountMap[SkillIdEnum.BLANK];
        return TriggerSkillRaiseCountMap.TryGetValue(skillId, out var count) ? count : fallback;
    }
}
