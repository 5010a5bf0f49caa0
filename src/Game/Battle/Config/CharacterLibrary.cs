using Dayfarer.Game.Battle.Character;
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

    private CharacterConfig? Find(CharacterIdEnum id)
    {
        foreach (var config in Characters)
        {
            if (config.Identity.CharacterId == id) return config;
        }
        return null;
    }
}
