/*
 * Checks how player-facing texts are looked up, formatted and replaced when something is missing.
 * TextConfig finds a stat or currency text by a key of modifier type and direction, then fills in
 * the amount in the current culture; EventInfoScheme draws one of several texts for an event kind.
 * Some tests use the small hand-made configuration from Authored, others the shipped one reached
 * through GameGenerics. A missing entry is expected to give a substitute text, not an exception.
 */
using System.Globalization;
using Dayfarer.Engine.Rendering;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Core.Text;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Core.Text;

public class TextConfigTests
{
    private static readonly InfoKeyStruct FlatIncrease = new(RewardStepStatModifierTypeEnum.FLAT, ValueTypeEnum.INCREASE);
    private static readonly InfoKeyStruct PercentDecrease = new(RewardStepStatModifierTypeEnum.PERCENT, ValueTypeEnum.DECREASE);

    /// <summary>
    /// Holds one ATK text and one XP text, leaving DEF, the percent key and coins out on purpose so
    /// the fallbacks can be reached. The XP text sits under the default key, which is the one
    /// currency lookups use.
    /// </summary>
    private static TextConfig Authored() => new()
    {
        StatInfo =
        {
            [StatIdEnum.ATK] = new StatInfoArgs
            {
                Info = { [FlatIncrease] = new StringValueDrawer { Value = "+{1} {0}" } },
                CurrencyPoolItemId = "atk_icon",
            },
        },
        XpInfo = new StatInfoArgs { Info = { [default] = new StringValueDrawer { Value = "+{0} XP" } }, CurrencyPoolItemId = "xp" },
    };

    [Fact]
    public void Stat_texts_and_their_fallbacks()
    {
        using var game = new TestGame();
        var config = Authored();
        // The culture belongs to the running thread, so it is put back in finally; otherwise a
        // failed assertion could leak it into other tests.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            // In the stat format {0} is the stat's name and {1} the amount, so "+{1} {0}" with 2.5
            // becomes "+2.5 Attack".
            Assert.Equal("+2.5 Attack", config.GetStatInfo(StatIdEnum.ATK, FlatIncrease, 2.5f));
            // Two different misses: here ATK is known but has no text for this key, while DEF
            // below has no entry at all and gets its own message.
            Assert.Equal("No info available for this type", config.GetStatInfo(StatIdEnum.ATK, PercentDecrease, 2.5f));
            Assert.Equal("No stat info available for this stat.", config.GetStatInfo(StatIdEnum.DEF, FlatIncrease, 1f));
            Assert.Contains(game.Log.Lines, l => l.Message == "Stat: DEF");
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_amount_follows_the_players_culture()
    {
        using var game = new TestGame();
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so 2.5 must come out as 2,5.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("+2,5 Attack", Authored().GetStatInfo(StatIdEnum.ATK, FlatIncrease, 2.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Currency_texts_use_the_default_key_and_fall_back_when_it_is_missing()
    {
        using var game = new TestGame();
        var config = Authored();

        Assert.Equal("+12 XP", config.GetXpInfo(12f));
        Assert.Equal("xp", config.GetXpInfoPoolItem());
        // The configuration leaves coins unset, so the lookup falls back as it does for a stat.
        Assert.Equal("No info available for this type", config.GetCoinInfo(30f));
        Assert.Equal("atk_icon", config.GetStatInfoPoolItem(StatIdEnum.ATK));
        // A missing icon id gives an empty string, not a null or the fallback sentence.
        Assert.Equal("", config.GetStatInfoPoolItem(StatIdEnum.DEF));
        Assert.Equal(2, game.Log.Warnings.Count());
    }

    [Fact]
    public void A_format_text_that_asks_for_more_values_is_shown_as_written()
    {
        using var game = new TestGame();
        var config = new TextConfig { XpInfo = new StatInfoArgs { Info = { [default] = new StringValueDrawer { Value = "+{0} XP of {3}" } } } };

        // Only one value is supplied, so {3} cannot be filled. The raw format is returned whole,
        // without even {0} replaced.
        Assert.Equal("+{0} XP of {3}", config.GetXpInfo(5f));
    }

    [Fact]
    public void The_skill_learn_line_carries_the_tier_colour_as_rich_text()
    {
        // Colour channels run from 0 to 1 and are written as two hex digits each, so (1, 0, 0)
        // becomes #FF0000.
        Assert.Equal("You've learned <color=#FF0000>Fireball</color>.", TextConfig.FormatSkillLearnInfo("Fireball", new RgbaColor(1, 0, 0)));
    }

    [Fact]
    public void A_learned_skill_is_named_in_its_tier_colour_and_a_missing_one_by_its_id()
    {
        using var game = new TestGame();
        var library = GameGenerics.SkillLibrary;
        var dagger = library.GetSkillConfigById(SkillIdEnum.POISON_DAGGER)!;
        // Sets the tier's colour to a known value in the library that the text lookup reads, so
        // the expected line does not depend on shipped colours.
        library.GetTierArgs(dagger.TierType).InfoColor = "#FF0000";
        var config = GameGenerics.TextConfig;

        Assert.Equal($"You've learned <color=#FF0000>{dagger.SkillIdentity.DisplayName}</color>.", config.GetSkillLearnInfo(SkillIdEnum.POISON_DAGGER));
        // BLANK has no colour the test can rely on, so only the text around it is checked: a
        // colour tag is still present and the id stands in for the name.
        Assert.StartsWith("You've learned <color=#", config.GetSkillLearnInfo(SkillIdEnum.BLANK), StringComparison.Ordinal);
        Assert.EndsWith(">BLANK</color>.", config.GetSkillLearnInfo(SkillIdEnum.BLANK), StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_texts_read_with_their_keys_and_have_every_default()
    {
        using var game = new TestGame();
        var config = GameGenerics.TextConfig;

        // These expectations are tied to the shipped content, so rewording it means changing them
        // too.
        Assert.Equal("+5 XP", config.GetXpInfo(5f));
        Assert.Equal("+30 Coins", config.GetCoinInfo(30f));
        Assert.Equal("-3% Defence", config.GetStatInfo(StatIdEnum.DEF, PercentDecrease, 3f));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// A key needs two exact, case-sensitive names split by a comma. "7,1" is refused although
    /// plain enum parsing accepts numbers, so a mistyped key in content is caught.
    /// </summary>
    [Theory]
    [InlineData("FLAT,INCREASE", true)]
    [InlineData("BLANK,BLANK", true)]
    [InlineData("FLAT", false)]
    [InlineData("flat,increase", false)]
    [InlineData("FLAT,UPWARDS", false)]
    [InlineData("7,1", false)]
    public void Info_keys_are_written_as_modifier_and_direction_names(string text, bool valid)
    {
        Assert.Equal(valid, InfoKeyStruct.TryParse(text, out var key));
        // A valid key must write back to the same text it was read from.
        if (valid) Assert.Equal(text, key.ToString());
    }
}

/// <summary>
/// Tests the random choice among texts for one event kind, including kinds that are absent or have
/// no texts.
/// </summary>
public class EventInfoSchemeTests
{
    /// <summary>
    /// Builds a scheme from pairs of kind and texts, adding them in the order given.
    /// </summary>
    private static EventInfoScheme Scheme(params (EventInfoTypeEnum Id, string[] Texts)[] kinds)
    {
        var scheme = new EventInfoScheme();
        foreach (var (id, texts) in kinds) scheme.InfoList.Add(new EventInfoTypeScheme { Id = id, InfoList = [.. texts] });
        return scheme;
    }

    [Fact]
    public void A_missing_kind_gives_the_not_found_text()
    {
        using var game = new TestGame();
        var scheme = Scheme((EventInfoTypeEnum.ENTER, ["Hello"]), (EventInfoTypeEnum.LEAVE, ["Bye"]));

        Assert.Equal("Key Not Found: WIN", scheme.GetRandomInfo(EventInfoTypeEnum.WIN));
        // ENTER comes first in the scheme, so getting "Bye" shows that the kind is matched and not
        // merely the first entry used.
        Assert.Equal("Bye", scheme.GetRandomInfo(EventInfoTypeEnum.LEAVE));
    }

    [Fact]
    public void Every_alternative_comes_up_over_repeated_draws()
    {
        using var game = new TestGame();
        var scheme = Scheme((EventInfoTypeEnum.WIN, ["a", "b", "c"]));

        // With even draws, one given text stays unseen in 60 tries with chance (2/3)^60, about 3
        // in 100 billion.
        var seen = Enumerable.Range(0, 60).Select(_ => scheme.GetRandomInfo(EventInfoTypeEnum.WIN)).ToHashSet();

        Assert.Equal(["a", "b", "c"], seen.Order());
    }

    [Fact]
    public void An_empty_list_gives_the_not_found_text_instead_of_failing()
    {
        using var game = new TestGame();
        var scheme = Scheme((EventInfoTypeEnum.LOSE, []));

        // A kind that exists without texts is treated like a missing one, since there is nothing
        // to draw from.
        Assert.Equal("Key Not Found: LOSE", scheme.GetRandomInfo(EventInfoTypeEnum.LOSE));
        Assert.Single(game.Log.Warnings);
    }
}
