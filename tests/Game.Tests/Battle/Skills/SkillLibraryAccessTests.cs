/*
 * Boots a game with one empty battle scene and checks that GameGenerics.SkillLibrary returns the
 * same loaded library at each read.
 */
using Dayfarer.Engine.Scenes;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Battle.Skills;

public class SkillLibraryAccessTests
{
    [Fact]
    public void The_game_reaches_the_skill_library_through_its_configuration_once_per_game()
    {
        var (host, _) = GameHosts.Create(new SceneBuildList().Add("battle", (_, _) => { }));
        // The host has to be booted before the library is read, and is disposed when the test
        // ends.
        using var _h = host.Boot();
        var library = GameGenerics.SkillLibrary;
        Assert.Same(library, GameGenerics.SkillLibrary);
        Assert.Equal(179, library.Skills.Count);
        Assert.Equal(SkillIdEnum.DAGGER, library.GetSkillById(SkillIdEnum.DAGGER)!.SkillId);
    }
}
