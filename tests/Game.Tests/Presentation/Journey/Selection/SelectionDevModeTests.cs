/*
 * Opens the skill selection screen inside a full event stage, once with the developer preference
 * written and once without it, and compares what the screen exposes. The preference goes in
 * through the callback given to EventStage.Of. The screen is reached through its singleton, so the
 * stage has to be made before it is read.
 */
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Presentation.Journey.Selection;
using Dayfarer.Game.Tests.Journey.Events;

namespace Dayfarer.Game.Tests.Presentation.Journey.Selection;

/// <summary>The developer's view of the skill screens, with "DEV_MODE" set to 1 before the run's stage is made.</summary>
public class SelectionDevModeTests
{
    [Fact]
    public void A_developer_build_names_skill_ids_and_its_buttons_close_the_screen_or_teach_every_test_skill()
    {
        using var day = EventStage.Of(prefs => prefs.SetInt(GameDataStructs.DEV_MODE, 1), EventStage.Experience(2, 0));
        var screen = CanvasExperienceSkillSelection.Singleton!;
        // The list holds four skills against three cards, so the claim button has to teach at
        // least one skill that no card is showing.
        screen.TestSkills.AddRange([SkillIdEnum.DAGGER, SkillIdEnum.COMBO, SkillIdEnum.BASIC_ATTACK_BOLT, SkillIdEnum.BASIC_ATTACK_SHIELD]);
        screen.Show(SkillTypeEnum.BLANK);
        day.Run(0.5f);
        var card = screen.Parts.SkillCards[0];
        Assert.EndsWith(" (" + card.SkillId + ")", card.NameText);

        day.Tap(screen.CloseTestButton!);
        Assert.False(screen.State);
        // Closing with the developer button is not a pick: the skill on the first card stays
        // unlearned.
        Assert.False(day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.HasSkill(card.SkillId));

        screen.Show(SkillTypeEnum.BLANK);
        day.Run(0.5f);
        day.Tap(screen.ClaimAllButton!);
        Assert.False(screen.State);
        Assert.All(screen.TestSkills, s => Assert.True(day.Stage.Party.NuvikControlModule.Player!.CharacterSkills.HasSkill(s)));
    }

    [Fact]
    public void A_player_build_shows_neither_developer_button_nor_ids()
    {
        using var day = EventStage.Of(EventStage.Experience(2, 0));
        var screen = CanvasExperienceSkillSelection.Singleton!;
        screen.Show(SkillTypeEnum.BLANK);

        Assert.Null(screen.CloseTestButton);
        Assert.Null(screen.ClaimAllButton);
        Assert.DoesNotContain("(", screen.Parts.SkillCards[0].NameText, StringComparison.Ordinal);
        // Equality with the upper-cased display name rules out a suffix of whatever form, not only
        // one in brackets.
        Assert.Equal(GameGenerics.SkillLibrary.GetSkillConfigById(screen.Parts.SkillCards[0].SkillId)!.SkillIdentity.DisplayName!.ToUpperInvariant(), screen.Parts.SkillCards[0].NameText);
    }
}
