using Dayfarer.Game.Battle.Skills.Library;

namespace Dayfarer.Game.Core.Configuration.Registry;

public static partial class GameGenerics
{
    /// <summary>Every skill of the game, loaded and checked with the rest of the battle content.</summary>
    public static SkillLibrary SkillLibrary => BattleContent.SkillLibrary;
}
