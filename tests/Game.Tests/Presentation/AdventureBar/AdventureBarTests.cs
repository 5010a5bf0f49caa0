/*
 * Checks the adventure bar against a real journey: which icons appear, which slot holds them, and
 * how the bar reacts to steps, days and bosses. A test builds the rig, raises the scene change
 * through EnterGame, and settles so that the slide animations finish before positions are read.
 * Entering the game already puts the journey on its first step, so a NextStep call after it is the
 * second step and shifts the icons. The last test needs no rig and asks AdventureIcons directly.
 */
using System.Numerics;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Presentation.AdventureBar;

namespace Dayfarer.Game.Tests.Presentation.AdventureBar;

public class AdventureBarTests
{
    [Fact]
    public void A_chapter_of_seven_steps_lays_out_six_icons_with_the_first_enlarged_in_slot_one()
    {
        using var rig = new AdventureBarRig(AdventureBarRig.SevenSteps());

        rig.EnterGame();
        rig.Settle();

        var icons = rig.Icons;
        Assert.Equal(6, icons.Count);
        Assert.Equal([1, 2, 3, 4, 5, 6], icons.Select(i => i.Index));
        // Slots 1 to 4 are filled on entry. Icons five and six get -1 because they wait under
        // InstantPos until a shift frees a slot; slot 0 stays empty as the way out.
        Assert.Equal([1, 2, 3, 4, -1, -1], icons.Select(rig.SlotOf));
        Assert.All(icons.Skip(4), i => Assert.Same(rig.Bar.InstantPos!.Transform, i.Transform.Parent));
        Assert.Equal(1.3f, icons[0].Transform.LocalScale.X, 3);
        Assert.All(icons.Skip(1), i => Assert.Equal(1f, i.Transform.LocalScale.X, 3));
        Assert.All(icons.Take(4), i => Assert.Equal(Vector3.Zero, i.Transform.LocalPosition));
        // Steps four and six are battle openings, which share the story icon; step seven has no
        // icon yet.
        Assert.Equal(["step_start", "step_story", "step_fortune", "step_story", "step_battle_basic", "step_story"], icons.Select(i => i.IconImage!.IconId));
        Assert.Equal("Day 1", rig.Bar.DayText!.Text);
    }

    [Fact]
    public void Only_the_second_step_shifts_the_icons_and_the_one_leaving_slot_one_goes_back_to_the_pool()
    {
        using var rig = new AdventureBarRig(AdventureBarRig.SevenSteps());
        rig.EnterGame();
        rig.Settle();
        // The list must be taken before stepping, because rig.Icons reads the pool's used items
        // and an icon that has left would no longer be in it.
        var icons = rig.Icons;

        rig.Journey.NextStep();
        // Index and parent change within the NextStep call; only the slide and the return to the
        // pool need the time that Settle gives.
        Assert.Equal(0, icons[0].Index);
        Assert.Equal(0, rig.SlotOf(icons[0]));
        rig.Settle();

        Assert.False(icons[0].GameObject.ActiveSelf);
        // The enlarged scale is undone on the way back to the pool, so a reused icon does not
        // start at 1.3.
        Assert.Equal(1f, icons[0].Transform.LocalScale.X);
        Assert.Equal(icons.Skip(1), rig.Icons);
        Assert.Equal([1, 2, 3, 4, -1], rig.Icons.Select(rig.SlotOf));
        Assert.Equal(1.3f, icons[1].Transform.LocalScale.X, 3);
    }

    // An event's opening step moves the journey on at once, so two steps come in one frame: the
    // second shift used to cut the first icon's slide out short and leave it on the bar for good.
    [Fact]
    public void Two_steps_in_one_frame_leave_no_icon_stranded_between_slots()
    {
        using var rig = new AdventureBarRig(AdventureBarRig.SevenSteps());
        rig.EnterGame();
        rig.Settle();
        var icons = rig.Icons;

        rig.Journey.NextStep();
        rig.Journey.NextStep();
        rig.Settle();

        Assert.False(icons[0].GameObject.ActiveSelf);
        Assert.False(icons[1].GameObject.ActiveSelf);
        Assert.Equal(icons.Skip(2), rig.Icons);
        Assert.Equal([1, 2, 3, 4], rig.Icons.Select(rig.SlotOf));
        Assert.All(rig.Icons, i => Assert.Equal(Vector3.Zero, i.Transform.LocalPosition));
    }

    [Fact]
    public void A_boss_step_turns_the_bar_to_its_boss_look_the_day_counts_and_a_new_run_starts_calm_and_full()
    {
        using var rig = new AdventureBarRig(AdventureBarRig.SevenSteps());
        rig.EnterGame();
        // Entering took step one, so six more calls reach step seven, the boss battle.
        for (var i = 0; i < 6; i++) rig.Journey.NextStep();
        rig.Settle();
        Assert.True(rig.Look.IsBoss);
        Assert.Equal(AdventureBarLook.BossState, rig.Bar.Animator!.CurrentState);
        Assert.True(rig.Look.Rim!.Color.A > 0f && rig.Look.BossBadge!.Alpha > 0f, "the boss look does not show");
        rig.Journey.NewDay();
        rig.Journey.NewDay();
        Assert.Equal("Day 3", rig.Bar.DayText!.Text);

        // Losing and entering again must clear what the first run left behind: the boss look, the
        // emptied slots and the day count of 3.
        rig.Journey.Lose(true);
        rig.EnterGame();
        rig.Settle();

        Assert.False(rig.Look.IsBoss);
        Assert.Equal(AdventureBarLook.IdleState, rig.Bar.Animator!.CurrentState);
        Assert.Equal((0f, 0f), (rig.Look.Rim!.Color.A, rig.Look.BossBadge!.Alpha));
        Assert.Equal(6, rig.Icons.Count);
        Assert.Equal([1, 2, 3, 4, -1, -1], rig.Icons.Select(rig.SlotOf));
        Assert.Equal("Day 1", rig.Bar.DayText!.Text);
    }

    [Fact]
    public void Each_kind_of_step_takes_its_icon_from_the_battle_configuration()
    {
        // The gaps are deliberate: BAD_LUCK names an icon that does not exist, while BOSS_BATTLE
        // and BET have no entry, so the fallbacks are exercised.
        var config = new BattleConfig
        {
            StorySprites = { [StoryTypeEnum.BLANK] = "step_start", [StoryTypeEnum.BASIC] = "step_story", [StoryTypeEnum.JACKPOT] = "step_jackpot", [StoryTypeEnum.BAD_LUCK] = "no_such_icon" },
            BattleSprites = { [BattleContentTypeEnum.ELITE_BATTLE] = "step_battle_elite" },
            EventSprites = { [EventIdEnum.BLANK] = "step_event", [EventIdEnum.REST] = "event_rest" },
        };
        // An unknown or missing reward or battle icon falls back to the constant for its kind, and
        // an event without an entry takes the BLANK event's icon. For a battle's opening the index
        // decides: 0 gives the start icon, 2 the story icon.
        var cases = new (StepBase Step, int Index, string Icon)[]
        {
            (new RewardStep([]) { RewardType = StoryTypeEnum.JACKPOT }, 3, "step_jackpot"),
            (new RewardStep([]) { RewardType = StoryTypeEnum.BAD_LUCK }, 3, AdventureIcons.RewardIcon),
            (new BattleStep([], BattleContentTypeEnum.ELITE_BATTLE), 3, "step_battle_elite"),
            (new BattleStep([], BattleContentTypeEnum.BOSS_BATTLE), 3, AdventureIcons.BattleIcon),
            (new EventStep(EventIdEnum.REST, null!), 3, "event_rest"),
            (new EventStep(EventIdEnum.BET, null!), 3, "step_event"),
            (new BattleStart([]), 0, "step_start"),
            (new BattleStart([]), 2, "step_story"),
        };
        Assert.Equal(cases.Select(c => c.Icon), cases.Select(c => AdventureIcons.For(c.Step, c.Index, config)));
    }
}
