/*
 * Runs GameGenerics.CheckAllContent against the shipped JSON files, first untouched and then with
 * one of them damaged. The damaging tests create a TestGame, put altered text over a resource path
 * with SetText, run the check and look at the problems it returns as strings. A problem begins
 * with the resource path, followed by the reason and the place in the JSON. GameGenerics is static
 * and is handed no game, so the TestGame has to exist before the check is called.
 */
using Dayfarer.Game.Core.Configuration.Registry;
using Dayfarer.Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Dayfarer.Game.Tests.Core.Configuration.Registry;

/// <summary>Every shipped content file is read whole at start-up: nothing left out, no enumeration value it does not have.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// The shipped files are looked for beside the test binaries. Tests take their starting text
    /// from here, and edits go to the game's resources, never back to disk.
    /// </summary>
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        // A resource path has no extension and uses forward slashes, so "Scriptable
        // Objects\Configs\GameConfig.json" becomes "Scriptable Objects/Configs/GameConfig".
        // SetText takes this form and problems start with it. Ordinal sorting keeps the case order
        // the same on different machines.
        foreach (var file in Directory.EnumerateFiles(ResourceRoot, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.ChangeExtension(Path.GetRelativePath(ResourceRoot, file), null).Replace('\\', '/'));
        return data;
    }

    [Fact]
    public void The_shipped_content_is_complete()
    {
        using var game = new TestGame();
        Assert.Empty(GameGenerics.CheckAllContent());
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void A_damaged_shipped_file_is_found_by_the_start_up_check(string path)
    {
        using var game = new TestGame();
        game.Context.Resources.SetText(path, "{\"truncated\":");

        // Exactly one problem is expected: the check reports the cut-off file instead of throwing,
        // and the undamaged files add nothing.
        var problem = Assert.Single(GameGenerics.CheckAllContent());

        Assert.StartsWith(path + ": ", problem, StringComparison.Ordinal);
    }

    // A member left out used to keep its C# default, and an enumeration number outside its values was kept as
    // a value no code handles; both now stop loading, naming the file and the entry.
    [Theory]
    [InlineData("Configs/GameConfig", "StoryDuration", null, "Required property 'StoryDuration' not found in JSON. Path ''")]
    [InlineData("Configs/GameConfig", "AnimationDuration.Fast", null, "Required property 'Fast' not found in JSON. Path 'AnimationDuration'")]
    [InlineData("Configs/EconomyConfig", "SideGigParameters.MaxHour", null, "Required property 'MaxHour' not found in JSON. Path 'SideGigParameters'")]
    [InlineData("Configs/TimerConfig", "LifeTimer.Minutes", null, "Required property 'Minutes' not found in JSON. Path 'LifeTimer'")]
    [InlineData("Configs/GameUrlStructs", "PrivacyPolicy", null, "Required property 'PrivacyPolicy' not found")]
    [InlineData("Configs/WeaponLibrary", "WeaponConfig[3].WeaponIdentity", null, "Required property 'WeaponIdentity' not found in JSON. Path 'WeaponConfig[3]'")]
    [InlineData("Configs/BattleConfig", "MaxTurnCount", null, "Required property 'MaxTurnCount' not found")]
    [InlineData("Configs/CharacterLibrary", "Characters[1].CharacterIdentity.ElementalTypeEnum", "42", "'42' at Characters[1].CharacterIdentity.ElementalTypeEnum is not a ElementalTypeEnum")]
    [InlineData("Configs/StatLibrary", "Stats[2].Stat.ValueModifier.StatModifierType", "9", "'9' at Stats[2].Stat.ValueModifier.StatModifierType is not a StatModifierTypeEnum")]
    [InlineData("Configs/ElementConfigs", "ElementalMatrix[1][2]", "9", "'9' at ElementalMatrix[1][2] is not a ElementalEffectTypeEnum")]
    [InlineData("SkillLibrary/SkillLibrary", "Skills[4].TierType", "77", "'77' at Skills[4].TierType is not a SkillTierTypeEnum")]
    [InlineData("SkillLibrary/SkillLibrary", "Skills[0].Features[0].InitialChance", null, "Required property 'InitialChance' not found in JSON. Path 'Skills[0].Features[0]'")]
    public void A_member_left_out_or_an_unknown_enumeration_number_names_the_file_and_the_entry(string file, string member, string? number, string expected)
    {
        using var game = new TestGame();
        var path = "Scriptable Objects/" + file;
        var json = JObject.Parse(File.ReadAllText(Path.Combine(ResourceRoot, path + ".json")));
        // The member is a JSON path such as WeaponConfig[3].WeaponIdentity. A path that matches
        // nothing stops the test here, since the file would otherwise go on unedited.
        var token = json.SelectToken(member) ?? throw new InvalidOperationException($"{member} is not in {file}");
        // The token is the value, and its parent is the property holding name and value, so
        // removing the parent drops the whole member. For an array element such as
        // ElementalMatrix[1][2] the parent is the row, which is why array cases supply a number
        // and are replaced instead.
        if (number is null) token.Parent!.Remove();
        else token.Replace(new JValue(int.Parse(number, System.Globalization.CultureInfo.InvariantCulture)));
        game.Context.Resources.SetText(path, json.ToString());

        var problem = Assert.Single(GameGenerics.CheckAllContent());

        Assert.StartsWith(path + ": ", problem, StringComparison.Ordinal);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keys may be names or numbers, and names ignore case. "X_1" and "1" are the same value, so
    /// together they count as a duplicate, while "X_1", "x_2" and "3" are three different values.
    /// "9" matches no value and is refused.
    /// </summary>
    [Theory]
    [InlineData("{\"X_1\":0.6,\"9\":0.1}", "'9' at BattleDurations.9 is not a BattleSpeedEnum")]
    [InlineData("{\"X_1\":0.6,\"1\":0.1}", "X_1 is listed twice at BattleDurations")]
    [InlineData("{\"X_1\":0.6,\"x_2\":0.3,\"3\":0.2}", null)]
    public void A_table_keyed_by_an_enumeration_holds_only_its_values_once_each(string durations, string? expected)
    {
        using var game = new TestGame();
        var path = "Scriptable Objects/Configs/BattleConfig";
        var json = JObject.Parse(File.ReadAllText(Path.Combine(ResourceRoot, path + ".json")));
        json["BattleDurations"] = JObject.Parse(durations);
        game.Context.Resources.SetText(path, json.ToString());

        var problems = GameGenerics.CheckAllContent();

        if (expected is null)
        {
            Assert.Empty(problems);
            // Three entries show that the differently written keys were kept apart and none was
            // dropped.
            Assert.Equal(3, GameGenerics.BattleConfig.BattleDurations.Count);
            return;
        }
        Assert.Contains(expected, Assert.Single(problems), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_mended_after_a_failed_check_is_read_again()
    {
        using var game = new TestGame();
        var path = "Scriptable Objects/Configs/GameConfig";
        var shipped = File.ReadAllText(Path.Combine(ResourceRoot, path + ".json"));
        // The trailing comma goes with the member so that the text stays valid JSON. The match
        // depends on the shipped spacing and value; if it found nothing, the file would stay sound
        // and the next assertion would fail.
        game.Context.Resources.SetText(path, shipped.Replace("\"StoryDuration\": 0.8,", "", StringComparison.Ordinal));
        Assert.Single(GameGenerics.CheckAllContent());

        game.Context.Resources.SetText(path, shipped);

        // The failed result must not be remembered: the second check reads the restored text, and
        // the accessor then returns its 0.8.
        Assert.Empty(GameGenerics.CheckAllContent());
        Assert.Equal(0.8f, GameGenerics.GameConfig.StoryDuration);
    }
}
