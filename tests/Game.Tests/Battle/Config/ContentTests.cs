/*
 * Checks the battle content from its JSON text up to played battles. The shipped libraries must
 * pass BattleContentValidator, and content broken in many places must give a message for each
 * fault. The loader tests put altered character library text into a ResourceStore with SetText and
 * then call BattleContentLoader.Load, so the override has to come before the load. The remaining
 * tests cover the fallbacks of the lookups and, over fifty seeds, whether a fresh party wins easy
 * battles and loses a hard one.
 */
using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Config;

public class ContentTests
{
    /// <summary>
    /// A well-formed player entry. Placed in front of an entry without a kind, it makes the error
    /// name Characters[1], which shows that the index is counted and not fixed at 0.
    /// </summary>
    private const string Hero = "{\"kind\":\"player\",\"DefaultStats\":{\"HP\":250},\"CharacterIdentity\":{\"Id\":\"PLAYER_CHARACTER\",\"CharacterId\":\"PLAYER\",\"CharacterType\":\"PLAYER\",\"ElementalTypeEnum\":\"FIRE\",\"DisplayName\":\"Nuvik\"}}";

    [Fact]
    public void The_shipped_content_is_complete_and_valid()
    {
        var content = BattleKit.LoadShipped();
        Assert.Empty(BattleContentValidator.Validate(content));
        // The counts pin the shipped libraries: adding or removing a stat or a weapon means
        // changing these numbers too.
        Assert.Equal(125, content.StatLibrary.Stats.Count);
        Assert.Equal(15, content.WeaponLibrary.WeaponConfig.Count);
        Assert.All(content.StatLibrary.Stats, s => Assert.False(string.IsNullOrWhiteSpace(s.StatIdentity.DisplayName)));
    }

    /// <summary>
    /// A missing or empty description fails the length pattern and counts as a filler, as does one
    /// of 101 characters; the two text checks run on descriptions of 1 to 100 characters.
    /// </summary>
    [Fact]
    public void Every_stat_description_is_a_short_line_of_its_own_not_a_filler()
    {
        // The shipped descriptions were "<name> of a fighter." fillers that told the player nothing.
        var fillers = BattleKit.LoadShipped().StatLibrary.Stats
            .Where(s => s.StatIdentity.Description is not { Length: > 0 and <= 100 } text
                || text.EndsWith(" of a fighter.", StringComparison.Ordinal)
                || text.StartsWith(s.StatIdentity.DisplayName + " of", StringComparison.Ordinal))
            .Select(s => s.StatIdentity.StatId);
        Assert.Empty(fillers);
    }

    [Fact]
    public void Broken_content_reports_every_problem_at_once()
    {
        var content = BattleKit.LoadShipped();
        content.StatLibrary.Stats.RemoveAll(s => s.StatIdentity.StatId == StatIdEnum.DODGE_CHANCE);
        // Connecting ATK to FINAL_ATK closes a loop in the stat links, which has to be reported as
        // a cycle.
        content.StatLibrary.Stats.First(s => s.StatIdentity.StatId == StatIdEnum.ATK).Stat.ConnectedStats = [StatIdEnum.FINAL_ATK];
        content.WeaponLibrary.WeaponConfig.RemoveAll(w => w.WeaponIdentity.WeaponId == WeaponIdEnum.BOLT);
        content.CharacterLibrary.Characters.RemoveAll(c => c.Identity.CharacterId == CharacterIdEnum.OFFICIER_SNATCH);
        content.BattleConfig.BattleDurations.Remove(BattleSpeedEnum.X_1);
        // Each of these three limits sits one step outside its range: 0 where 1 is the least, 1
        // where the range starts at 2, and 100001 where it stops at 100000.
        content.BattleConfig.MaxTurnCount = 0;
        content.BattleConfig.MaxChainDepth = 1;
        content.BattleConfig.MaxRecordsPerAction = 100_001;
        content.BattleConfig.BattleSprites.Remove(Dayfarer.Game.Journey.BattleContentTypeEnum.BOSS_BATTLE);
        content.BattleConfig.StorySprites.Remove(Dayfarer.Game.Journey.StoryTypeEnum.JACKPOT);
        content.BattleConfig.EventSprites.Remove(Dayfarer.Game.Journey.EventIdEnum.BLANK);

        var problems = BattleContentValidator.Validate(content);
        // The plain strings must equal a whole message, so rewording one in the validator breaks
        // this test. The cycle is matched by a single word, which leaves the rest of its text
        // free.
        Assert.Contains("Stat library: DODGE_CHANCE is missing.", problems);
        Assert.Contains(problems, p => p.Contains("cycle", StringComparison.Ordinal));
        Assert.Contains("Weapon library: BOLT is missing.", problems);
        Assert.Contains("Character library: OFFICIER_SNATCH is required.", problems);
        Assert.Contains("Battle config: a duration for X_1 is required.", problems);
        Assert.Contains("Battle config: MaxTurnCount must be at least 1.", problems);
        Assert.Contains("Battle config: MaxChainDepth is a number of hits from 2 to 32.", problems);
        Assert.Contains("Battle config: MaxRecordsPerAction is a number of records from 200 to 100000.", problems);
        Assert.Contains("Battle config: a battle sprite for BOSS_BATTLE is required.", problems);
        Assert.Contains("Battle config: a story sprite for JACKPOT is required.", problems);
        Assert.Contains("Battle config: an event sprite for BLANK is required.", problems);
        // ThrowIfInvalid meets the same broken content but raises an exception whose message
        // carries the problems, here looked up by the missing weapon.
        var error = Assert.Throws<InvalidDataException>(() => BattleContentValidator.ThrowIfInvalid(content));
        Assert.Contains("BOLT", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are a kind that is not known, an entry with no kind, and a member the enemy config
    /// does not have; for the last, the expected text is the JSON path to the member.
    /// </summary>
    [Theory]
    [InlineData("{\"Characters\":[{\"kind\":\"dragon\"}]}", "Unknown kind 'dragon' for CharacterConfig at Characters[0]; known: enemy, player.")]
    [InlineData("{\"Characters\":[" + Hero + ",{\"DefaultStats\":{}}]}", "CharacterConfig at Characters[1] needs a \"kind\" member.")]
    [InlineData("{\"Characters\":[{\"kind\":\"enemy\",\"Colour\":1}]}", "Path 'Characters[0].Colour'")]
    public void An_unknown_kind_or_member_names_the_file_and_the_entry(string text, string expected)
    {
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink());
        // Replaces just the character library's text; the other libraries still come from the
        // Resources folder under the test output.
        store.SetText(BattleContentLoader.CharacterLibraryPath, text);
        var error = Assert.Throws<InvalidDataException>(() => BattleContentLoader.Load(store));
        // The message has to open with the path of the library, so that a content author knows
        // which JSON to open before reading the entry's position.
        Assert.StartsWith(BattleContentLoader.CharacterLibraryPath + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Enemy_skill_lists_name_library_skills_and_are_linked_when_the_content_loads()
    {
        // HP here is the id of a skill, not the stat. The second enemy gets an empty list, which
        // is valid.
        var store = StoreWithEnemySkills("[\"COMBO\", \"HP\"]", "[]");
        var content = BattleContentLoader.Load(store);
        var shelbo = (EnemyConfig)content.CharacterLibrary.GetCharacter(CharacterIdEnum.SHELBO)!;

        // The names in the JSON must end up as the library's configs, in the order they were
        // listed.
        Assert.Equal([content.SkillLibrary.GetSkillConfigById(SkillIdEnum.COMBO)!, content.SkillLibrary.GetSkillConfigById(SkillIdEnum.HP)!], shelbo.SkillConfigs);
        var kit = new BattleKit(content: content);
        var enemy = kit.Enemy(100, 10, 0, CharacterIdEnum.SHELBO);
        // Follows the link one step further: an enemy built from this content carries the same
        // skills in the same order.
        Assert.Equal([SkillIdEnum.COMBO, SkillIdEnum.HP], enemy.CharacterSkills.GetSkills().Select(s => s.SkillId));
    }

    /// <summary>
    /// One bad name sits behind a valid one and the other belongs to a second enemy, so the load
    /// must go through both lists before it throws; stopping at the first bad name would lose the
    /// OFFICIER_SNATCH message.
    /// </summary>
    [Fact]
    public void Enemy_skills_the_library_lacks_are_all_reported_at_once_naming_the_enemy()
    {
        // Enemy skill lists held whole skill configs of their own, apart from the library, so nothing
        // checked that an enemy's skill existed or matched the library's.
        var store = StoreWithEnemySkills("[\"COMBO\", \"NO_SUCH_SKILL\"]", "[\"BLANK\"]");

        var error = Assert.Throws<InvalidDataException>(() => BattleContentLoader.Load(store));

        Assert.Contains("Character library: enemy SHELBO names the skill 'NO_SUCH_SKILL', which the skill library does not have.", error.Message, StringComparison.Ordinal);
        Assert.Contains("Character library: enemy OFFICIER_SNATCH names the skill 'BLANK', which the skill library does not have.", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds a store whose character library differs from the shipped one in the skill lists of
    /// SHELBO and OFFICIER_SNATCH. Both arguments are JSON arrays given as text, and text that does
    /// not parse as an array throws here, before any loading.
    /// </summary>
    private static ResourceStore StoreWithEnemySkills(string shelbo, string snatch)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "Resources");
        var store = new ResourceStore(root, new MemoryLogSink());
        var json = Newtonsoft.Json.Linq.JObject.Parse(store.LoadText(BattleContentLoader.CharacterLibraryPath)!);
        foreach (var entry in json["Characters"]!)
        {
            // Entries without an EnemyIdentity, such as a player's, give a null id and pass
            // through unchanged.
            var id = (string?)entry["EnemyIdentity"]?["CharacterId"];
            if (id == "SHELBO") entry["SkillConfigs"] = Newtonsoft.Json.Linq.JArray.Parse(shelbo);
            if (id == "OFFICIER_SNATCH") entry["SkillConfigs"] = Newtonsoft.Json.Linq.JArray.Parse(snatch);
        }
        store.SetText(BattleContentLoader.CharacterLibraryPath, json.ToString());
        return store;
    }

    [Fact]
    public void Library_lookups_fall_back_as_configured()
    {
        var content = BattleKit.LoadShipped();
        // An id without a character of its own gets OFFICIER_SNATCH, which is why the validator
        // insists on that entry.
        Assert.Equal(CharacterIdEnum.OFFICIER_SNATCH, content.CharacterLibrary.GetCharacter(CharacterIdEnum.BLANK)!.Identity.CharacterId);
        // X_1 is set to 0.7 and X_3 is asked for. If the lookup falls back to X_1 it gives 0.7,
        // and 0.7 - 0.1 = 0.6 must match the shipped X_1 duration to four places.
        Assert.Equal(content.BattleConfig.BattleDurations[BattleSpeedEnum.X_1], new BattleConfig { BattleDurations = { [BattleSpeedEnum.X_1] = 0.7f } }.GetBattleDuration(BattleSpeedEnum.X_3) - 0.1f, 4);
        // The order of the arguments matters: water against fire is an advantage, and the same
        // pair swapped is weak.
        Assert.Equal(ElementalEffectTypeEnum.ADVANTAGE, content.ElementConfigs.GetEffect(ElementalTypeEnum.WATER, ElementalTypeEnum.FIRE));
        Assert.Equal(ElementalEffectTypeEnum.WEAK, content.ElementConfigs.GetEffect(ElementalTypeEnum.FIRE, ElementalTypeEnum.WATER));
        Assert.Equal(0f, content.BattleConfig.GetWeaponAdjustDuration(WeaponIdEnum.DAGGER));
        var sprites = new BattleConfig { EventSprites = { [Dayfarer.Game.Journey.EventIdEnum.BLANK] = "blank" } };
        // BET has no sprite here and takes the one for BLANK, whereas a story sprite that is not
        // set reads as null.
        Assert.Equal("blank", sprites.GetEventSprite(Dayfarer.Game.Journey.EventIdEnum.BET));
        Assert.Null(sprites.GetStorySprite(Dayfarer.Game.Journey.StoryTypeEnum.BASIC));
        var hero = content.CharacterLibrary.GetCharacter(CharacterIdEnum.PLAYER)!;
        // Writes into the returned stats to show that they are detached from the config:
        // DefaultStats must still hold 250, or one battle could change the hero of the next.
        hero.GetDefaultStats()[StatIdEnum.HP] = 1;
        Assert.Equal(250f, hero.DefaultStats[StatIdEnum.HP]);
        // The comparison is case-sensitive, so ids must be written exactly as in the content.
        Assert.True(hero.Identity.IsCompare("PLAYER_CHARACTER"));
        Assert.False(hero.Identity.IsCompare("player_character"));
    }

    [Fact]
    public void A_fresh_party_beats_early_enemies_and_loses_to_a_strong_one()
    {
        var wins = 0;
        var losses = 0;
        // Each seed gives both fights a kit and a random source of their own, so neither fight
        // shifts the other's rolls and a failure can be replayed from its seed.
        for (var seed = 0; seed < 50; seed++)
        {
            var kit = new BattleKit(new Dayfarer.Engine.Randomness.SeededRandom(seed));
            kit.Fight([kit.Master(), kit.Hero()], [kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2)]);
            if (kit.Records.Any(r => r is Game.Battle.Records.BattleWinRecord)) wins++;
            var strong = new BattleKit(new Dayfarer.Engine.Randomness.SeededRandom(seed));
            strong.Fight([strong.Master(), strong.Hero()], [strong.Enemy(900, 60, 12, CharacterIdEnum.SHELBO)]);
            if (strong.Records.Any(r => r is Game.Battle.Records.BattleLoseRecord)) losses++;
        }
        // Up to two of the fifty battles may go the other way, so a small balance change passes
        // while a larger one fails.
        Assert.True(wins >= 48, $"won {wins} of 50 early battles");
        Assert.True(losses >= 48, $"lost {losses} of 50 boss battles");
    }
}
