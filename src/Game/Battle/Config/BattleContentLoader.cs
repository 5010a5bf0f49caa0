/*
 * Turns the stored battle assets into one checked BattleContent in two stages. Load first reads
 * the stat, character, element, battle and weapon assets and validates them together, then reads
 * the skill library, checks it against that content and links the enemies' skills. A stage that
 * fails throws, so skill problems only show once the first stage passes.
 */
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Skills.Library;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Configuration.Registry;

namespace Dayfarer.Game.Battle.Config;

/// <summary>
/// Reads the battle assets from the resource store and checks them together; enemies' skills are linked
/// to the skill library once it is read.
/// </summary>
public static class BattleContentLoader
{
    public const string Folder = GameGenerics.ConfigFolder;
    public const string StatLibraryPath = Folder + "StatLibrary";
    public const string CharacterLibraryPath = Folder + "CharacterLibrary";
    public const string ElementConfigsPath = Folder + "ElementConfigs";
    public const string BattleConfigPath = Folder + "BattleConfig";
    public const string WeaponLibraryPath = Folder + "WeaponLibrary";
    public const string SkillLibraryPath = "Scriptable Objects/SkillLibrary/SkillLibrary";

    /// <summary>Throws <see cref="InvalidDataException"/> naming every problem found.</summary>
    public static BattleContent Load(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var content = new BattleContent(
            Read<StatLibrary>(resources, StatLibraryPath),
            Read<CharacterLibrary>(resources, CharacterLibraryPath),
            Read<ElementConfigs>(resources, ElementConfigsPath),
            Read<BattleConfig>(resources, BattleConfigPath),
            Read<WeaponLibrary>(resources, WeaponLibraryPath));
        BattleContentValidator.ThrowIfInvalid(content);
        // Read only after the other content has passed, because the skill validator is given that
        // content to check against.
        var skillText = resources.LoadText(SkillLibraryPath) ?? throw new InvalidDataException($"Battle content '{SkillLibraryPath}' is missing.");
        content.SkillLibrary = SkillLibraryJson.Read(skillText, SkillLibraryPath);
        var problems = new List<string>(SkillLibraryValidator.Validate(content.SkillLibrary, content));
        // Linking runs even when the skill validator has found problems, so one exception reports
        // both lists.
        problems.AddRange(content.CharacterLibrary.LinkEnemySkills(content.SkillLibrary));
        if (problems.Count > 0) throw new InvalidDataException("Skill library or enemy skills are invalid:\n- " + string.Join("\n- ", problems));
        return content;
    }

    /// <summary>
    /// A missing asset throws at once with its path, so later assets are not read and no combined
    /// list is built.
    /// </summary>
    private static T Read<T>(ResourceStore resources, string path)
    {
        var text = resources.LoadText(path) ?? throw new InvalidDataException($"Battle content '{path}' is missing.");
        return BattleContentJson.Read<T>(text, path);
    }
}
