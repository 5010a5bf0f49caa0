using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Identity;
using Newtonsoft.Json;

namespace Dayfarer.Game.Battle.Config;

/// <summary>One character's library entry: its identity and starting stat values.</summary>
public abstract class CharacterConfig
{
    public Dictionary<StatIdEnum, float> DefaultStats { get; set; } = [];

    public abstract CharacterIdentity Identity { get; }

    /// <summary>A new map: changing it leaves the configuration alone.</summary>
    public Dictionary<StatIdEnum, float> GetDefaultStats() => new(DefaultStats);
}

/// <summary>The hero, the master and buddies.</summary>
public sealed class PlayerConfig : CharacterConfig
{
    public CharacterIdentity CharacterIdentity { get; set; } = new();

    public override CharacterIdentity Identity => CharacterIdentity;
}

public sealed class EnemyConfig : CharacterConfig
{
    /// <summary>The library skills this enemy fights with, by id, as the file names them.</summary>
    // The file keeps the member name of the config list it stands for.
    [JsonProperty(nameof(SkillConfigs))]
    public List<string> SkillNames { get; set; } = [];

    /// <summary>The library's configs of <see cref="SkillNames"/>, in order: linked when the content loads.</summary>
    [JsonIgnore]
    public List<SkillConfigBase> SkillConfigs { get; } = [];

    public EnemyIdentity EnemyIdentity { get; set; } = new();

    public override CharacterIdentity Identity => EnemyIdentity;

    /// <summary>A new skill per configuration, in list order.</summary>
    public List<SkillBase> GetSkills()
    {
        var skills = new List<SkillBase>(SkillConfigs.Count);
        foreach (var config in SkillConfigs)
        {
            if (config.GetNewSkill() is { } skill) skills.Add(skill);
        }
        return skills;
    }
}
