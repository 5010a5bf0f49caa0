using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Core.Configuration.Data;

namespace Dayfarer.Game.Systems.Talents;

/// <summary>The talent configurations of the characters that have talents.</summary>
public sealed class TalentLibrary : IConfigAsset
{
    public List<TalentConfig> TalentConfigs { get; set; } = [];

    /// <summary>The first configuration of the character, or none.</summary>
    public TalentConfig? GetCharacter(CharacterIdEnum character) => TalentConfigs.Find(c => c.Character == character);

    public IEnumerable<string> Validate() => TalentContentValidator.CheckLibrary(this);
}
