/*
 * Fights three fixed battle setups and compares their records with JSON files in the Golden
 * folder. The test hands a setup name to Build, which fights that battle in a fresh BattleKit and
 * flattens its records to GoldenRecord values. The name ties everything together: it picks the
 * seed, the case in Build and the file to read. With the regenerate switch set to 1 the file is
 * written instead and nothing is compared, so a pass in that mode says nothing about the story.
 */
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Stats;
using Newtonsoft.Json;

namespace Dayfarer.Game.Tests.Battle.Flow;

/// <summary>
/// Three fixed battles compared record by record with the stories checked in beside this file. Set
/// DAYFARER_REGENERATE_GOLDEN=1 to rewrite them after an intended change of the simulation or content.
/// </summary>
public class GoldenStoryTests
{
    private const string RegenerateSwitch = "DAYFARER_REGENERATE_GOLDEN";

    public static TheoryData<string> Setups => ["party_vs_three_early", "hero_alone_vs_boss", "master_and_hero_vs_mixed"];

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_story_matches_the_checked_in_one(string name)
    {
        var story = Build(name);
        var path = Path.Combine(SourceFolder(), name + ".json");
        var text = JsonConvert.SerializeObject(story, Formatting.Indented) + "\n";
        if (Environment.GetEnvironmentVariable(RegenerateSwitch) == "1")
        {
            File.WriteAllText(path, text);
            return;
        }
        Assert.True(File.Exists(path), $"No golden story at {path}; run with {RegenerateSwitch}=1 to create it.");
        var golden = JsonConvert.DeserializeObject<List<GoldenRecord>>(File.ReadAllText(path))!;
        // Records are compared before the counts, so a failure shows the first record that
        // differs. Math.Min keeps the index inside the shorter list, and the count check below
        // catches a missing or extra tail.
        for (var i = 0; i < Math.Min(golden.Count, story.Count); i++) Assert.Equal(golden[i], story[i]);
        Assert.Equal(golden.Count, story.Count);
    }

    private static List<GoldenRecord> Build(string name)
    {
        // The seed comes from the length of the name: "hero_alone_vs_boss" has 18 characters,
        // giving 18 * 7919 = 142542. Renaming a setup to another length therefore changes its
        // battle.
        var kit = new BattleKit(new SeededRandom(name.Length * 7919));
        switch (name)
        {
            case "party_vs_three_early":
                kit.Fight([kit.Master(), kit.Hero()], [kit.Enemy(120, 15, 2), kit.Enemy(120, 15, 2), kit.Enemy(140, 16, 3)]);
                break;
            case "hero_alone_vs_boss":
                kit.Fight([kit.Hero((StatIdEnum.COMBO_CHANCE, 40), (StatIdEnum.LIFESTEAL_CHANCE, 30), (StatIdEnum.LIFESTEAL, 5))],
                    [kit.Enemy(900, 60, 12, CharacterIdEnum.SHELBO)]);
                break;
            // Serves "master_and_hero_vs_mixed", but also any name without a case of its own, so a
            // new setup needs its own case.
            default:
                var hero = kit.Hero((StatIdEnum.CRIT_CHANCE, 35), (StatIdEnum.COUNTER_CHANCE, 30));
                BattleKit.Set(hero, StatIdEnum.CURRENT_RAGE, 100);
                kit.Fight([kit.Master((StatIdEnum.SHIELD_VALUE, 40)), hero],
                    [kit.Enemy(200, 20, 3, stats: [(StatIdEnum.DODGE_CHANCE, 25)]), kit.Enemy(400, 30, 5, CharacterIdEnum.SHELBO)]);
                break;
        }
        return [.. kit.Records.Select(r => new GoldenRecord(r.Index, r.RecordType.ToString(), r.HitIndex, r.GetInfo()))];
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so regenerated stories land beside the
    /// source and not in the build output.
    /// </summary>
    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
        Path.Combine(Path.GetDirectoryName(file)!, "Golden");

    /// <summary>
    /// Being a record gives it value equality, which Assert.Equal needs to match a deserialized
    /// entry with a fresh one.
    /// </summary>
    public sealed record GoldenRecord(int Index, string Type, int HitIndex, string Info);
}
