using Dayfarer.Engine.Logging;
using Dayfarer.Engine.Resources;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Core.Identity;

namespace Dayfarer.Game.Tests.Battle.Config;

public class ContentTests
{
    private const string Hero = "{\"kind\":\"player\",\"DefaultStats\":{\"HP\":250},\"CharacterIdentity\":{\"Id\":\"PLAYER_CHARACTER\",\"CharacterId\":\"PLAYER\",\"CharacterType\":\"PLAYER\",\"ElementalTypeEnum\":\"FIRE\",\"DisplayName\":\"Nuvik\"}}";

    [Fact]
    public void The_shipped_content_is_complete_and_valid()
    {
        var content = BattleKit.LoadShipped();
        Assert.Empty(BattleContentValidator.Validate(content));
        Assert.Equal(125, content.StatLibrary.Stats.Count);
        Assert.Equal(15, content.WeaponLibrary.WeaponConfig.Count);
        Assert.All(content.StatLibrary.Stats, s => Assert.False(string.IsNullOrWhiteSpace(s.StatIdentity.DisplayName)));
    }

    [Fact]
    public void Broken_content_reports_every_problem_at_once()
    {
        var content = BattleKit.LoadShipped();
        content.StatLibrary.Stats.RemoveAll(s => s.StatIdentity.StatId == StatIdEnum.DODGE_CHANCE);
        content.StatLibrary.Stats.First(s => s.StatIdentity.StatId == StatIdEnum.ATK).Stat.ConnectedStats = [StatIdEnum.FINAL_ATK];
        content.WeaponLibrary.WeaponConfig.RemoveAll(w => w.WeaponIdentity.WeaponId == WeaponIdEnum.BOLT);
        content.CharacterLibrary.Characters.RemoveAll(c => c.Identity.CharacterId == CharacterIdEnum.OFFICIER_SNATCH);
        content.BattleConfig.BattleDurations.Remove(BattleSpeedEnum.X_1);
        content.BattleConfig.MaxTurnCount = 0;

        var problems = BattleContentValidator.Validate(content);
        Assert.Contains("Stat library: DODGE_CHANCE is missing.", problems);
        Assert.Contains(problems, p => p.Contains("cycle", StringComparison.Ordinal));
        Assert.Contains("Weapon library: BOLT is missing.", problems);
        Assert.Contains("Character library: OFFICIER_SNATCH is required.", problems);
        Assert.Contains("Battle config: a duration for X_1 is required.", problems);
        Assert.Contains("Battle config: MaxTurnCount must be at least 1.", problems);
        var error = Assert.Throws<InvalidDataException>(() => BattleContentValidator.ThrowIfInvalid(content));
        Assert.Contains("BOLT", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"Characters\":[{\"kind\":\"dragon\"}]}", "Unknown kind 'dragon' for CharacterConfig at Characters[0]; known: enemy, player.")]
    [InlineData("{\"Characters\":[" + Hero + ",{\"DefaultStats\":{}}]}", "CharacterConfig at Characters[1] needs a \"kind\" member.")]
    [InlineData("{\"Characters\":[{\"kind\":\"enemy\",\"Colour\":1}]}", "Path 'Characters[0].Colour'")]
    public void An_unknown_kind_or_member_names_the_file_and_the_entry(string text, string expected)
    {
        var store = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"), new MemoryLogSink());
        store.SetText(BattleContentLoader.CharacterLibraryPath, text);
        var error = Assert.Throws<InvalidDataException>(() => BattleContentLoader.Load(store));
        Assert.StartsWith(BattleContentLoader.CharacterLibraryPath + ": ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Library_lookups_fall_back_as_configured()
    {
        var content = BattleKit.LoadShipped();
        Assert.Equal(CharacterIdEnum.OFFICIER_SNATCH, content.CharacterLibrary.GetCharacter(CharacterIdEnum.BLANK)!.Identity.CharacterId);
        Assert.Equal(content.BattleConfig.BattleDurations[BattleSpeedEnum.X_1], new BattleConfig { BattleDurations = { [BattleSpeedEnum.X_1] = 0.7f } }.GetBattleDuration(BattleSpeedEnum.X_3) - 0.1f, 4);
        Assert.Equal(ElementalEffectTypeEnum.ADVANTAGE, content.ElementConfigs.GetEffect(ElementalTypeEnum.WATER, ElementalTypeEnum.FIRE));
        Assert.Equal(ElementalEffectTypeEnum.WEAK, content.ElementConfigs.GetEffect(ElementalTypeEnum.FIRE, ElementalTypeEnum.WATER));
        Assert.Equal(0f, content.BattleConfig.GetWeaponAdjustDuration(WeaponIdEnum.DAGGER));
        var hero = content.CharacterLibrary.GetCharacter(CharacterIdEnum.PLAYER)!;
        hero.GetDefaultStats()[StatIdEnum.HP] = 1;
        Assert.Equal(250f, hero.DefaultStats[StatIdEnum.HP]);
        Assert.True(hero.Identity.IsCompare("PLAYER_CHARACTER"));
        Assert.False(hero.Identity.IsCompare("player_character"));
    }

    [Fact]
    public void A_fresh_party_beats_early_enemies_and_loses_to_a_strong_one()
    {
        var wins = 0;
        var losses = 0;
        for (var seed = 0; seed < 50; seed++)
        {
            var kit = new BattleKit(new Dayfarer.Engine.Randomness.SeededRandom(seed));
            kit.Fight([kit.Master(), kit.Hero()], [kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2)]);
            if (kit.Records.Any(r => r is Game.Battle.Records.BattleWinRecord)) wins++;
            var strong = new BattleKit(new Dayfarer.Engine.Randomness.SeededRandom(seed));
            strong.Fight([strong.Master(), strong.Hero()], [strong.Enemy(900, 60, 12, CharacterIdEnum.SHELBO)]);
            if (strong.Records.Any(r => r is Game.Battle.Records.BattleLoseRecord)) losses++;
        }
        Assert.True(wins >= 48, $"won {wins} of 50 early battles");
        Assert.True(losses >= 48, $"lost {losses} of 50 boss battles");
    }
}
