/*
 * Checks game content from two sides. The shipped lab, talent and side-gig tables must pass their
 * own validators plus a few rules asserted here, and deliberately broken content must yield an
 * exact list of problems. Those lists are compared in order, so a change to a message or to the
 * order of the checks in a validator fails here. Tests that read GameGenerics create a TestGame
 * first.
 */
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Systems.Backpack;
using Dayfarer.Game.Systems.Lab;
using Dayfarer.Game.Systems.SideGig;
using Dayfarer.Game.Systems.Talents;
using Dayfarer.Game.Tests.Support;

namespace Dayfarer.Game.Tests.Systems;

public class ProductionContentTests
{
    [Fact]
    public void The_shipped_lab_talents_and_side_gig_table_keep_their_rules()
    {
        using var game = new TestGame();
        var lab = GameGenerics.LabLibrary;
        Assert.Empty(lab.Validate());
        Assert.Equal([LabNavigationEnum.FARM, LabNavigationEnum.CHAMBER, LabNavigationEnum.LIBRARY], lab.Sectors.Select(s => s.Sector));
        Assert.False(lab.DailyFactory.Item.StartRequired);

        var talents = GameGenerics.TalentLibrary;
        Assert.Empty(talents.Validate());
        foreach (var config in talents.TalentConfigs)
        {
            var tiers = GameGenerics.TalentTable(config.JsonFile);
            // The index [^1] below takes the last tier, whose stats must come in exactly the order
            // ATK, HP, DEF.
            Assert.True(tiers.Count >= 2, $"{config.Character} needs a tier after the first");
            Assert.Equal([StatIdEnum.ATK, StatIdEnum.HP, StatIdEnum.DEF], tiers[^1].TalentGroup.TalentDatas.Select(t => t.StatId));
        }

        Assert.Empty(GameGenerics.SideGigRewards.Validate());
        // A reward number that the backpack library does not know could not be paid out, so each
        // row is looked up there.
        Assert.All(GameGenerics.SideGigRewards.Rows, r => Assert.True(GameGenerics.BackpackItemLibrary.Has(r.REWARD)));
    }

    [Fact]
    public void Broken_lab_content_reports_every_problem_at_once()
    {
        using var game = new TestGame();
        var lab = GameGenerics.LabLibrary;
        var farm = lab.Sectors[0];
        // LIBRARY is the last sector, so removing it leaves FARM at index 0 and CHAMBER at index 1
        // for the edits below.
        lab.Sectors.RemoveAll(s => s.Sector == LabNavigationEnum.LIBRARY);
        farm.Shelves[1].Shelf.Price = 0;
        // The second shelf now carries the first one's key, which is why its price problem is also
        // reported under FARM_SHELF_1.
        farm.Shelves[1].Shelf.ShelfKey = farm.Shelves[0].Shelf.ShelfKey;
        farm.Shelves[1].Factories[0].Name = "Farm";
        // Name, type and duration together form the factory key, so this copy clashes with the
        // Farm factory on the first shelf.
        farm.Shelves[1].Factories[0].Item = new FactoryItem { Type = BackpackItemIdEnum.FOOD, CountPerClaim = 50, Duration = 3600 };
        // The key is built from the changed duration, so both problems of this factory appear
        // under Still_ELIXIR_90.5.
        lab.Sectors[1].Shelves[0].Factories[0].Item.Duration = 90.5f;
        lab.Sectors[1].Shelves[0].Factories[0].Item.CheckMaxValue = true;
        lab.DailyFactory.Item.StartRequired = true;

        var problems = lab.Validate().ToList();

        Assert.Equal(
            [
                "Lab: sector LIBRARY is missing.",
                "Lab shelf FARM_SHELF_1: the key is used twice.",
                "Lab shelf FARM_SHELF_1: a bought shelf needs a currency and a price of at least 1.",
                "Lab factory Farm_FOOD_3600: the key is used twice.",
                "Lab factory Still_ELIXIR_90.5: Duration must be whole seconds, at least 1.",
                "Lab factory Still_ELIXIR_90.5: a capped claim needs a MaxValueType.",
                "Lab: the daily factory must restart by itself (StartRequired false).",
            ],
            problems);
    }

    [Fact]
    public void Broken_talent_and_side_gig_tables_report_every_problem_at_once()
    {
        // Three rows give five problems. The price of 0 is reported once for each stat in its row.
        // The last row has number 3 in second place, lacks HP, and supplies one level where
        // MAX_LEVEL asks for two.
        var tiers = TalentTableParser.Parse("""
            [
              {"TIER_ID":1,"LEVEL":1,"PRICE":100,"MAX_LEVEL":2,"ATK":10,"HP":50},
              {"TIER_ID":1,"LEVEL":2,"PRICE":0,"MAX_LEVEL":2,"ATK":10,"HP":50},
              {"TIER_ID":3,"LEVEL":1,"PRICE":300,"MAX_LEVEL":2,"ATK":30}
            ]
            """);
        Assert.Equal(
            [
                "Tier 1, ATK, level 2: the price must be above 0.",
                "Tier 1, HP, level 2: the price must be above 0.",
                "Tier 3: tiers must be numbered 1, 2, 3… in order (found at position 2).",
                "Tier 3: it must list the stats of tier 1 (ATK, HP), found ATK.",
                "Tier 3, ATK: 1 levels for MAX_LEVEL 2.",
            ],
            TalentContentValidator.CheckTiers(tiers));

        var rewards = new SideGigRewards();
        // The first row has a negative chance and a count of 0, and the second repeats ID 1.
        // Neither has a weight above 0, so nothing could be drawn and the total is reported as
        // well.
        rewards.Initialize("[{\"COUNT\":0,\"ID\":1,\"DROP_CHANCE\":-1,\"REWARD\":1},{\"COUNT\":5,\"ID\":1,\"DROP_CHANCE\":0,\"REWARD\":5}]");
        Assert.Equal(
            [
                "Side-gig rewards, ID 1: DROP_CHANCE must be a number of at least 0.",
                "Side-gig rewards, ID 1: COUNT must be at least 1.",
                "Side-gig rewards: ID 1 must be unique and not negative.",
                "Side-gig rewards: the weights add up to 0.",
            ],
            rewards.Validate());
    }
}
