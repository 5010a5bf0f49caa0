/*
 * Teaches the hero skills in an event stage and reads back what the skill bar and the skill book
 * display. The bar fills as frames run after AddSkill, and tapping it opens the book, whose rows
 * must come in the same order as the icons. Both helpers are singletons of the stage. Positions
 * are compared as screen rectangles, which need a canvas update first.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Engine.UI.Drawing;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Journey.SkillIcons;
using Dayfarer.Game.Tests.Journey.Events;

namespace Dayfarer.Game.Tests.Presentation.Journey.SkillIcons;

/// <summary>The run's skill bar and skill book in the game's stage, pressed with the scripted pointer.</summary>
public class SkillBarTests
{
    [Fact]
    public void Learning_skills_shows_them_on_the_bar_immortal_first_then_by_id_and_a_tap_opens_the_book_listing_them()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        var bar = CanvasBattleSkillBarHelper.Singleton!;
        var book = CanvasSkillBookHelper.Singleton!;
        // The bar starts hidden, although the hero already has a skill of its own: a skill that is
        // not displayed does not open it.
        Assert.False(bar.Group.GameObject.ActiveSelf);
        var library = GameGenerics.SkillLibrary;
        // The skill is looked up by its properties and not named. It has to be a displayed one of
        // the normal type, or the bar would leave it out.
        var immortal = library.Skills.First(s => s.TierType == SkillTierTypeEnum.IMMORTAL && s.SkillIdentity.Show && s.SkillTypeEnum == SkillTypeEnum.NORMAL).SkillIdentity.SkillId;
        // The immortal skill is learned last and expected first, so an icon order that merely
        // followed learning would fail.
        SkillIdEnum[] learned = [SkillIdEnum.DAGGER, SkillIdEnum.BASIC_ATTACK_BOLT, immortal];
        foreach (var skill in learned) day.Stage.Party.NuvikControlModule.AddSkill(skill);
        day.Run(1f);

        Assert.True(bar.GroupState);
        var expected = new[] { immortal }.Concat(learned.Where(s => s != immortal).Order()).ToList();
        Assert.Equal(expected, bar.Icons.Where(i => i.GameObject.ActiveSelf).Select(i => i.SkillId));
        // The hero's own rage skill is not one the player is shown.
        Assert.DoesNotContain(bar.Icons, i => i.GameObject.ActiveSelf && i.SkillId == SkillIdEnum.RESTORE_RAGE);

        day.Tap(bar.BarButton!);
        day.Run(1f);
        Assert.True(book.GroupState);
        // The book is compared with the list built for the bar, so the two must agree on order as
        // well as content.
        Assert.Equal(expected.Select(s => library.GetSkillConfigById(s)!.SkillIdentity.DisplayName), book.RowNames);
        day.Tap(book.CloseButton!);
        day.Run(1f);
        Assert.False(book.Group.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_long_list_of_skills_shrinks_its_icons_to_stay_inside_the_bar()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        // At most 20 skills are taken. The icon count below is compared with the size of this
        // list, so a library with fewer matches still works.
        var skills = GameGenerics.SkillLibrary.Skills.Where(s => s.SkillIdentity.Show && s.SkillTypeEnum == SkillTypeEnum.NORMAL).Take(20).ToList();
        foreach (var skill in skills) day.Stage.Party.NuvikControlModule.AddSkill(skill.SkillIdentity.SkillId);
        day.Run(1f);

        var bar = CanvasBattleSkillBarHelper.Singleton!;
        // Lays the canvas out before the rectangles are read, so they reflect the icons' final
        // size and place.
        CanvasUpdater.UpdateAll(day.Context);
        var barRect = RectTransformUtility.GetScreenRect(bar.BarButton!.GetComponent<RectTransform>()!);
        var icons = bar.Icons.Where(i => i.GameObject.ActiveSelf).Select(i => RectTransformUtility.GetScreenRect(i.GetComponent<RectTransform>()!)).ToList();
        Assert.Equal(skills.Count, icons.Count);
        // Only the horizontal edges are checked, against the button that spans the bar.
        Assert.All(icons, r => Assert.True(r.XMin >= barRect.XMin && r.XMax <= barRect.XMax, $"{r} lies outside the bar {barRect}"));
    }
}
