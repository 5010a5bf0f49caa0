using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Battle.Config;

public sealed class CharacterLibrary
{
    public List<CharacterConfig> Characters { get; set; } = [];

    /// <summary>The character's entry; an unknown id gets the OFFICIER_SNATCH entry (null only when both are missing).</summary>
    public CharacterConfig? GetCharacter(CharacterIdEnum characterId) =>
        Find(characterId) ?? Find(CharacterIdEnum.OFFICIER_SNATCH);

    public IEnumerable<CharacterConfig> GetCharacters(IEnumerable<CharacterIdEnum> ids) =>
        Characters.Where(c => ids.Contains(c.Identity.CharacterId));

    public IEnumerable<CharacterConfig> GetCharacters(CharacterTypeEnum characterType) =>
        Characters.Where(c => c.Identity.CharacterType == characterType);

    /// <summary>
    /// Links every enemy's skill names to the skill library's configs, replacing earlier links, and
    /// returns one problem per name the library does not have.
    /// </summary>
    public List<string> LinkEnemySkills(SkillLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        var problems = new List<string>();
        foreach (var enemy in Characters.OfType<EnemyConfig>())
        {
            enemy.SkillConfigs.Clear();
            foreach (var name in enemy.SkillNames)
            {
                var config = Enum.TryParse<SkillIdEnum>(name, out var id) && id != SkillIdEnum.BLANK && Enum.IsDefined(id)
                    ? library.GetSkillConfigById(id)
                    : null;
                if (config is null) problems.Add($"Character library: enemy {enemy.Identity.CharacterId} names the skill '{name}', which the skill library does not have.");
                else enemy.SkillConfigs.Add(config);
            }
        }
        return problems;
    }

    private CharacterConfig? Find(CharacterIdEnum id)
    {
        foreach (var config in Characters)
        {
            if (config.Identity.CharacterId == id) return config;
        }
        return null;
    }
}
