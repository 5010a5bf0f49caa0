/*
 * Exercises buying talent levels from the tap to the coins, the saved record, the hero's stat and
 * the row's text and animation. Coins prepares the preferences before the game boots, OpenTalents
 * taps through to the hero's page, and Saved reads the stat from the manager so that the page's
 * text can be compared with a separate source. Levels are saved from 0 but shown from 1. When
 * every talent of a tier is full, the group level rises and the same rows start over with the next
 * tier's amounts and prices.
 */
using System.Numerics;
using Dayfarer.Engine.Preferences;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Player;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Data;
using Dayfarer.Game.Presentation.Home.Navigation;
using Dayfarer.Game.Presentation.Home.Talents;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Tests.Support;
using static Dayfarer.Game.Tests.Presentation.Home.Inventory.InventoryFixture;

namespace Dayfarer.Game.Tests.Presentation.Home.Talents;

/// <summary>
/// The hero's talent page, pressed with the pointer in the booted game. The shipped table's first tier
/// raises attack by 2, health by 20 and defence by 1 per level, five levels each, the first for 100 coins.
/// </summary>
public class TalentPageTests
{
    /// <summary>
    /// The preferences key under which the hero's levels are stored. A missing key means that
    /// nothing has been saved, which is how the tests tell viewing and refused purchases from real
    /// ones.
    /// </summary>
    private const string Key = "PLAYER_TALENT";

    [Fact]
    public void A_fresh_hero_shows_one_row_per_talent_at_level_one_and_nothing_is_saved()
    {
        using var game = new HomeGame(Coins(20));
        var page = OpenTalents(game);

        var rows = page.TalentGroupHolder!.TalentHolders;
        Assert.Equal(["LEVEL 1", "LEVEL 1", "LEVEL 1"], rows.Select(r => r.LevelText!.Text));
        Assert.Equal(["+2 Attack", "+20 Health", "+1 Defence"], rows.Select(r => r.AmountText!.Text));
        Assert.All(rows, r => Assert.Equal("100", r.PriceText!.Text));
        Assert.Equal(BattleGenerics.FormatNumber(Saved(StatIdEnum.ATK)), page.AtkText!.Text);
        Assert.False(game.Context.Preferences.HasKey(Key));
    }

    [Fact]
    public void Buying_a_level_pays_saves_raises_the_stat_and_punches_the_row()
    {
        using var game = new HomeGame(Coins(250));
        var page = OpenTalents(game);
        var attack = page.TalentGroupHolder!.TalentHolders[0];
        var before = Saved(StatIdEnum.ATK);

        game.Tap(Rect(attack.UpgradeButton!));
        // One frame is enough to move the punch away from its resting scale; a longer run could
        // finish it before the check.
        game.Host.Step();

        Assert.NotEqual(Vector3.One, attack.Graph!.LocalScale);
        // The first level costs 100, so 250 coins become 150.
        Assert.Equal(150f, BackpackManager.Singleton!.GetBackpackItemValue(BackpackItemIdEnum.COIN));
        // Compares the whole stored text, so property names and the order of the talents matter
        // too. ATK 1 here is LEVEL 2 on the row.
        Assert.Equal("""{"GroupLevel":0,"TalentLevelMap":{"ATK":1,"HP":0,"DEF":0}}""", game.Context.Preferences.GetString(Key));
        Assert.Equal(before + 2, Saved(StatIdEnum.ATK));
        Assert.Equal("LEVEL 2", attack.LevelText!.Text);
        // The price of the next level, which only happens to equal the coins left.
        Assert.Equal("150", attack.PriceText!.Text);
        Assert.Equal(BattleGenerics.FormatNumber(before + 2), page.AtkText!.Text);
        // By now the punch must have ended at exactly the original scale, or repeated purchases
        // would leave the row distorted.
        game.Run(1f);
        Assert.Equal(Vector3.One, attack.Graph.LocalScale);
    }

    [Fact]
    public void A_purchase_out_of_reach_shakes_the_row_and_changes_nothing()
    {
        // Half the price of the first level, so the purchase must be refused.
        using var game = new HomeGame(Coins(50));
        var page = OpenTalents(game);
        var health = page.TalentGroupHolder!.TalentHolders[1];
        var before = Saved(StatIdEnum.HP);

        game.Tap(Rect(health.UpgradeButton!));
        game.Host.Step();

        // A refusal turns the row and leaves its scale alone, while a purchase changes the scale;
        // checking both tells the two animations apart.
        Assert.NotEqual(0f, health.Graph!.LocalRotation);
        Assert.Equal(Vector3.One, health.Graph.LocalScale);
        Assert.Equal(50f, BackpackManager.Singleton!.GetBackpackItemValue(BackpackItemIdEnum.COIN));
        Assert.False(game.Context.Preferences.HasKey(Key));
        Assert.Equal(before, Saved(StatIdEnum.HP));
        Assert.Equal("LEVEL 1", health.LevelText!.Text);
        game.Run(1f);
        Assert.Equal(0f, health.Graph.LocalRotation);
    }

    [Fact]
    public void A_talent_bought_to_its_last_level_shows_complete_and_the_whole_tier_moves_the_rows_on()
    {
        using var game = new HomeGame(Coins(100_000));
        var page = OpenTalents(game);
        var rows = page.TalentGroupHolder!.TalentHolders;

        // Five taps fill the talent from saved level 0 to 5. The other two are still at 0, so the
        // tier stays open and the row shows its complete group in place of the price.
        for (var i = 0; i < 5; i++) game.Tap(Rect(rows[0].UpgradeButton!));
        Assert.True(rows[0].CompleteGroup!.ActiveSelf);
        Assert.False(rows[0].PriceGroup!.ActiveSelf);
        Assert.Contains("\"ATK\":5", game.Context.Preferences.GetString(Key));

        // The last tap of the last row completes the tier, so GroupLevel goes to 1 and the three
        // levels return to 0 in the same save.
        for (var row = 1; row < 3; row++)
        {
            for (var i = 0; i < 5; i++) game.Tap(Rect(rows[row].UpgradeButton!));
        }

        Assert.Equal("""{"GroupLevel":1,"TalentLevelMap":{"ATK":0,"HP":0,"DEF":0}}""", game.Context.Preferences.GetString(Key));
        // The list was fetched before the tier changed, so these checks also require that it goes
        // on giving the current rows.
        Assert.Equal(["LEVEL 1", "LEVEL 1", "LEVEL 1"], rows.Select(r => r.LevelText!.Text));
        // The second tier's amounts are twice the first's: 2, 20 and 1 become 4, 40 and 2.
        Assert.Equal(["+4 Attack", "+40 Health", "+2 Defence"], rows.Select(r => r.AmountText!.Text));
        Assert.All(rows, r => Assert.True(r.PriceGroup!.ActiveSelf));
        Assert.All(rows, r => Assert.Equal("500", r.PriceText!.Text));
    }

    [Fact]
    public void Without_an_owned_buddy_the_buddy_page_chooses_no_one_and_its_arrows_do_nothing()
    {
        using var game = new HomeGame(Coins(20));
        OpenTalents(game);
        var buddy = (BuddyTalentHelper)game.Screen.TalentPages[TalentNavigationEnum.BUDDY];

        // The hero's page is the one open, so the buddy arrows are invoked directly instead of
        // tapped. With an empty character list they must neither throw nor choose anyone.
        buddy.NextButton!.OnClick.Invoke();
        buddy.PreButton!.OnClick.Invoke();

        Assert.Empty(buddy.Characters);
        Assert.Equal(CharacterIdEnum.BLANK, buddy.CharacterId);
        Assert.Empty(buddy.TalentGroupHolder!.TalentHolders);
    }

    /// <summary>
    /// Builds a stored backpack whose type 1 entry holds the coins. It has to be passed to
    /// HomeGame's constructor, since the game reads its starting amounts from there. In the raw
    /// string, doubled braces insert the value and single ones are plain JSON. The value is
    /// formatted in the current culture, so pass whole numbers.
    /// </summary>
    private static MemoryPreferences Coins(float coins)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(GameDataStructs.BACKPACK_ITEMS_DATA_KEY,
            $$"""[{"backpackItemType":7,"value":30.0},{"backpackItemType":6,"value":30.0},{"backpackItemType":1,"value":{{coins}}}]""");
        return prefs;
    }

    private static TalentHelperBase OpenTalents(HomeGame game)
    {
        var item = game.Screen.Bar!.NavigatorButtons.OfType<HomeNavigationItemHelper>().Single(i => i.ButtonType == HomeNavigationEnum.TALENT);
        game.Tap(item.ParentRect!);
        game.Run(1f);
        var page = game.Screen.TalentPages[TalentNavigationEnum.CHARACTER];
        Assert.True(page.IsShown);
        return page;
    }

    /// <summary>
    /// Single throws if the hero has no entry for the stat or has two, so a missing stat cannot
    /// pass as zero.
    /// </summary>
    private static float Saved(StatIdEnum id) =>
        PlayerCharacterDataManager.Singleton!.GetStatData(CharacterIdEnum.PLAYER).Stats.Single(s => s.StatId == id).Value;
}
