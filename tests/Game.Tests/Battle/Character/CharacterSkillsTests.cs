/*
 * Checks that adding a skill by id gives the character its own copy from the skill library, and
 * that an id missing from the library is refused without changing the character.
 */
using Dayfarer.Game.Battle.Skills;

namespace Dayfarer.Game.Tests.Battle.Character;

public class CharacterSkillsTests
{
    [Fact]
    public void Adding_a_skill_by_id_adds_a_fresh_initialised_copy_each_time()
    {
        var kit = new BattleKit();
        var hero = kit.Hero();
        // The hero joins a battle first, so the skills are added to a character already in play.
        kit.Join([hero], [kit.Enemy(100, 1, 0)]);

        hero.CharacterSkills.AddSkill(SkillIdEnum.COMBO);
        hero.CharacterSkills.AddSkill(SkillIdEnum.COMBO);

        var combos = hero.CharacterSkills.GetSkills().Where(s => s.SkillId == SkillIdEnum.COMBO).ToList();
        Assert.Equal(2, combos.Count);
        Assert.NotSame(combos[0], combos[1]);
        Assert.All(combos, s => Assert.Same(hero, s.Character));
        // The library's own skill must stay a template, or characters would share one object and
        // its state.
        Assert.NotSame(kit.Content.SkillLibrary.GetSkillConfigById(SkillIdEnum.COMBO)!.Skill, combos[0]);
    }

    [Fact]
    public void Adding_an_id_the_library_lacks_is_refused_by_name_and_adds_nothing()
    {
        var content = BattleKit.LoadShipped();
        // The library is emptied before the kit is built on this content. LoadShipped loads a new
        // content object on each call, so other tests keep their skills.
        content.SkillLibrary = new();
        var kit = new BattleKit(content: content);
        var hero = kit.Hero();

        var refused = Assert.Throws<ArgumentException>(() => hero.CharacterSkills.AddSkill(SkillIdEnum.COMBO));

        Assert.Contains("COMBO", refused.Message, StringComparison.Ordinal);
        Assert.Empty(hero.CharacterSkills.GetSkills());
    }
}
