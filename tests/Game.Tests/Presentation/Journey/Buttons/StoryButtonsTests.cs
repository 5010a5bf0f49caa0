/*
 * Checks that the story buttons follow the ButtonHolder last given to ButtonHelper.SetButtons.
 * Each test builds a JourneyScreenGame with one text row, sets a holder, and runs a tenth of a
 * second so the screen can take it up. It then taps through the scripted pointer or reads the
 * buttons a tap would reach. The cases cover which buttons a type shows, how often a press runs
 * its option, how a half picks its look from a table cell, and what happens when an option or its
 * name is missing.
 */
using Dayfarer.Engine.UI;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Journey;
using Dayfarer.Game.Journey.Story;
using Dayfarer.Game.Journey.Table;
using Dayfarer.Game.Presentation.Journey.Buttons;
using Dayfarer.Game.Tests.Battle.Start;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Presentation.Journey.Buttons;

public class StoryButtonsTests
{
    /// <summary>
    /// Button names a tap must reach for each holder type. CHOOSE_ONE and WOOFHEUS both have two
    /// halves but use different ones, 0 and 1 against 2 and 3, so showing the wrong pair fails.
    /// BLANK expects an empty list.
    /// </summary>
    public static TheoryData<ButtonTypeEnum, string[]> Types => new()
    {
        { ButtonTypeEnum.NEXT_DAY, ["NextDayButton"] },
        { ButtonTypeEnum.BATTLE, ["BattleButton"] },
        { ButtonTypeEnum.EVENT, ["EventButton"] },
        { ButtonTypeEnum.PICK_UP, ["PickUpButton"] },
        { ButtonTypeEnum.CHOOSE_ONE, ["OptionButton0", "OptionButton1"] },
        { ButtonTypeEnum.WOOFHEUS, ["OptionButton2", "OptionButton3"] },
        { ButtonTypeEnum.BLANK, [] },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_holder_shows_only_the_buttons_of_its_type(ButtonTypeEnum type, string[] names)
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "a"));
        // A Next Day button is put up first so that the second holder has something to replace.
        // Without it the BLANK case could pass on a screen that never showed a button.
        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.NEXT_DAY, ConfirmOption = Option("Next Day") });
        game.Run(0.1f);

        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = type, CancelOption = Option("No"), ConfirmOption = Option("Yes") });
        game.Run(0.1f);

        // Both sides are sorted because only the set of reachable buttons matters here, not the
        // order in which the finder walks the screen.
        Assert.Equal(names.Order(), StoryButtons(game).Order());
    }

    [Fact]
    public void A_pressed_button_runs_its_option_once_and_a_holder_set_by_the_press_stays()
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "a"));
        var presses = 0;
        // Not interactable, so once this holder is in place the battle button can still be seen
        // but a tap no longer reaches it.
        var moving = new ButtonHolder { ButtonType = ButtonTypeEnum.BATTLE, ConfirmOption = new EventOption { Name = "Moving...", Interactable = false } };
        var battle = Option("Battle");
        // The option replaces the holder from inside its own click. If the button cleared or
        // restored its holder after running the click, the moving holder would be lost and the
        // checks below would fail.
        battle.OnClick = () =>
        {
            presses++;
            ButtonHelper.SetButtons(moving);
        };
        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.BATTLE, ConfirmOption = battle });
        game.Run(0.1f);

        game.Tap("BattleButton");
        game.Run(0.1f);

        Assert.Equal(1, presses);
        // Taken from the screen's own list, because Find returns only elements a tap can reach and
        // this button is now disabled.
        var button = game.Screen.Buttons.OfType<SingleButton>().Single(b => b.ButtonType == ButtonTypeEnum.BATTLE);
        Assert.Same(moving, button.Holder);
        Assert.Equal("MOVING...", button.AcceptButtonText!.Text);
        Assert.Empty(StoryButtons(game));
    }

    /// <summary>
    /// Option cell, expected look, then the top, only and bar texts, where null means that text is
    /// not shown. One part fills the whole half, as "Leave" gives "LEAVE". A second part that is
    /// plain words goes to the bar, as "Rest,well" gives "REST" over "WELL". A stat with an amount,
    /// as in "Rest,MAX_HP,20", goes to the chip, whose text is worked out in the test.
    /// </summary>
    public static TheoryData<string, SubButtonLook, string?, string?, string?> Looks => new()
    {
        { "Rest,well", SubButtonLook.TopAndBar, "REST", null, "WELL" },
        { "Leave", SubButtonLook.OnlyText, null, "LEAVE", null },
        { "Rest,MAX_HP,20", SubButtonLook.TopAndChip, "REST", null, null },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_half_takes_its_look_from_the_tables_option_as_the_event_copies_it(string cell, SubButtonLook look, string? top, string? only, string? bar)
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "a"));
        var row = Event(cell);
        // The row is turned into JSON text and read back through the parser, so the cell is split
        // by the game's own code rather than by the test. The cast relies on the row's STEP_TYPE
        // being EVENT.
        var step = (EventStep)JourneyTableParser.ReadStep(JourneyTableParser.ReadRows(new JArray(row).ToString())[0]);
        // Events show copies of the table's options; a copy used to drop the second line.
        var copy = new EventOption(step.EventContentBase.AcceptOption!) { Interactable = true };

        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.CHOOSE_ONE, CancelOption = Option("Go"), ConfirmOption = copy });
        game.Run(0.1f);

        // The confirm option lands on OptionButton1 and the cancel option on OptionButton0, so the
        // copy under test is read from the second half.
        var half = game.Find("OptionButton1")!.GetComponent<DoubleSubButton>()!;
        Assert.Equal(look, half.Look);
        Assert.Equal(top, Shown(half.TopText));
        Assert.Equal(only, Shown(half.OnlyText));
        Assert.Equal(bar, half.StatInfoBar!.ActiveSelf ? half.StatInfoText!.Text : null);
        var chip = half.Chip!.GameObject.ActiveSelf ? half.Chip.InfoText!.Text : null;
        // The expected text is built by the same text config the game uses, with the copy's own
        // modifier and value types. A copy that lost the stat itself would show another text or no
        // chip. For the two looks without a chip the expected value is null.
        var expectedChip = look == SubButtonLook.TopAndChip
            ? GameGenerics.TextConfig.GetStatInfo(StatIdEnum.MAX_HP, new InfoKeyStruct(copy.StatModifierType, copy.StatValueType), 20)
            : null;
        Assert.Equal(expectedChip, chip);
    }

    [Fact]
    public void A_double_button_takes_one_answer_and_a_missing_option_hides_its_half()
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "a"));
        var answers = new List<string>();
        var no = Option("No");
        no.OnClick = () => answers.Add("no");
        var yes = Option("Yes");
        yes.OnClick = () => answers.Add("yes");
        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.CHOOSE_ONE, CancelOption = no, ConfirmOption = yes });
        game.Run(0.1f);

        // Looked up before the first tap, since Find sees only reachable buttons and this half may
        // stop being one as soon as the other is answered.
        var decline = game.Find("OptionButton0")!;
        game.Tap("OptionButton1");
        // Sent straight to the pointer at the middle of the half. The helper's Tap would throw if
        // the half were no longer pressable, while here the tap must simply add no second answer.
        game.Context.Service<Dayfarer.Engine.Input.PointerInput>().Tap(RectTransformUtility.GetScreenRect(decline.GetComponent<RectTransform>()!).Center);
        game.Run(0.1f);
        Assert.Equal(["yes"], answers);

        // A row with one option left out used to fail on the missing half.
        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.CHOOSE_ONE, CancelOption = null, ConfirmOption = Option("Only") });
        game.Run(0.1f);
        Assert.Equal(["OptionButton1"], StoryButtons(game));
    }

    [Fact]
    public void A_pick_up_option_without_a_name_shows_the_buttons_own_label()
    {
        using var game = new JourneyScreenGame(1, BattleStepRunTests.Row(1, "TEXT", "a"));
        ButtonHelper.SetButtons(new ButtonHolder { ButtonType = ButtonTypeEnum.PICK_UP, ConfirmOption = new EventOption { Interactable = true } });
        game.Run(0.1f);

        // The option has no Name, so the text must come from the button itself and not be left
        // blank or keep an earlier label.
        Assert.Equal("PICK UP", game.Find("PickUpButton")!.GameObject.GetComponentInChildren<UIText>()!.Text);
    }

    /// <summary>What a tap would reach in the story buttons' band.</summary>
    private static List<string> StoryButtons(JourneyScreenGame game) =>
        [.. game.Pressable().Where(n => n.StartsWith("OptionButton", StringComparison.Ordinal) || n is "NextDayButton" or "BattleButton" or "EventButton" or "PickUpButton")];

    /// <summary>
    /// Interactable is set because a holder whose option has it off shows a button that no tap
    /// reaches, as the battle test relies on.
    /// </summary>
    private static EventOption Option(string name) => new() { Name = name, Interactable = true };

    /// <summary>
    /// Gives null for a missing label and for a hidden one, so old text left on an inactive label
    /// does not count as shown.
    /// </summary>
    private static string? Shown(UIText? text) => text is { GameObject.ActiveSelf: true } ? text.Text : null;

    /// <summary>
    /// A complete event row in which only the second option varies. OPTION_2 is the one the test
    /// reads back as AcceptOption, and the stat columns stay the same for every cell.
    /// </summary>
    private static JObject Event(string accept) => new()
    {
        ["CHAPTER_INDEX"] = 1, ["CHAPTER_NAME"] = "Chapter 1: Test", ["DAY_INDEX"] = 0, ["GROUP_ID"] = 1, ["STEP_TYPE"] = "EVENT",
        ["CONTENT"] = "CHOOSE_ONE", ["OPTION_1"] = "Leave", ["OPTION_2"] = accept, ["STAT_TYPE"] = "MAX_HP", ["PERCENT_STAT_TYPE"] = "MAX_HP",
        ["STAT_VALUE"] = 20, ["STAT_MODIFIER_TYPE"] = "PERCENT", ["STAT_VALUE_TYPE"] = "INCREASE",
    };
}
