/*
 * Plays battles from a range of seeds, each with random characters, stats and skills, and checks
 * that the records and the controller's counters stay within the configured limits. Both tests
 * call Run, which splits the seeds among workers; for each seed RunOne builds and fights a battle,
 * and Check returns null for a pass or the text of the first problem. A worker writes only to its
 * own Figures, and Run sums them once all workers have finished. The seed drives both the setup
 * and the fight, so the seed in a failure text, with the same limits, is what is needed to replay
 * it.
 */
using System.Diagnostics;
using System.Globalization;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Effect;
using Dayfarer.Game.Battle.Flow;
using Dayfarer.Game.Battle.Features;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Skills.Config;
using Dayfarer.Game.Battle.Skills.Kinds;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Battle.Weapon;
using Dayfarer.Game.Tests.Support;
using Xunit.Abstractions;
using static Dayfarer.Game.Tests.Battle.Skills.SkillTestKit;

namespace Dayfarer.Game.Tests.Battle.Flow;

/// <summary>
/// Seeded battles with any stat anywhere from -20 to 1e9 (now and then float max), combo counts up
/// to 100 and random skills on every side: each ends, without an error, inside every limit.
/// </summary>
public class BattleFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Names the environment variable whose value is the number of battles to play, so 5000 asks
    /// for 5000 seeds.
    /// </summary>
    public const string LongRunVariable = "DAYFARER_FUZZ_BATTLES";
    private const int LongRunWorkers = 4;
    private const int SuiteBattles = 400;

    /// <summary>
    /// With BLANK filtered out here, Extremes can use any index without checking what it drew.
    /// </summary>
    private static readonly StatIdEnum[] AllStats = [.. Enum.GetValues<StatIdEnum>().Where(id => id != StatIdEnum.BLANK)];
    /// <summary>
    /// BLANK stays in this list, unlike in AllStats, so about one enemy in three is built with the
    /// blank id.
    /// </summary>
    private static readonly CharacterIdEnum[] EnemyIds = [CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO, CharacterIdEnum.BLANK];

    [Fact]
    public void Seeded_battles_with_extreme_stats_end_inside_every_limit()
    {
        // Short limits keep the suite fast; the limits are what is checked, not their size.
        var figures = Run(0, SuiteBattles, 1, config =>
        {
            config.MaxTurnCount = 30;
            config.MaxRecordsPerAction = BattleConfig.MinRecordsPerAction;
        });
        // Written before the assertions, so the figures are in the test output even when one of
        // them fails.
        output.WriteLine(figures.ToString());
        Assert.True(figures.Failures.Count == 0, string.Join("\n", figures.Failures));
        // The setups reach every limit, and both outcomes.
        Assert.True(figures.CutChains > 0 && figures.CutActions > 0 && figures.TurnLimited > 0, figures.ToString());
        // A battle stopped at the turn limit also counts as a loss. The strict comparison
        // therefore demands at least one loss by defeat: 50 losses of which 50 are turn limited
        // would not pass.
        Assert.True(figures.Wins > 0 && figures.Losses > figures.TurnLimited, figures.ToString());
    }

    [LongRunFact(LongRunVariable)]
    public void A_long_run_of_seeded_battles_with_the_shipped_limits()
    {
        // The variable must hold a whole number; int.Parse throws on anything else and the test
        // fails.
        var count = int.Parse(Environment.GetEnvironmentVariable(LongRunVariable)!, CultureInfo.InvariantCulture);
        // Seeds start at 1,000,000, far from the 0 to 399 of the suite run, so the two runs share
        // no battle at that size. The empty action leaves the loaded limits as they are.
        var figures = Run(1_000_000, count, LongRunWorkers, _ => { });
        output.WriteLine(figures.ToString());
        Assert.True(figures.Failures.Count == 0, string.Join("\n", figures.Failures));
    }

    /// <summary>Each worker takes every n-th seed with content of its own (battles change shared feature objects).</summary>
    private static Figures Run(int firstSeed, int count, int workers, Action<BattleConfig> limits)
    {
        var clock = Stopwatch.StartNew();
        // One slot per worker: no two threads write to the same element or the same Figures, so no
        // lock is needed.
        var parts = new Figures[workers];
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
        {
            var content = BattleKit.LoadShipped();
            // Applied to the worker's own content before its first battle, and therefore in force
            // for all its seeds.
            limits(content.BattleConfig);
            var figures = parts[worker] = new Figures();
            // Stepping by the number of workers gives each seed to exactly one of them: with 4
            // workers from 1,000,000, worker 1 takes 1,000,001, then 1,000,005. A worker stops at
            // its fifth failure, so 4 workers report at most 20.
            for (var seed = firstSeed + worker; seed < firstSeed + count && figures.Failures.Count < 5; seed += workers)
            {
                var started = Stopwatch.GetTimestamp();
                var problem = RunOne(content, seed, figures);
                if (problem is not null) figures.Failures.Add($"seed {seed}: {problem}");
                var elapsed = Stopwatch.GetElapsedTime(started);
                // Time and seed are replaced together, so the reported seed always belongs to the
                // reported time.
                if (elapsed > figures.Slowest) (figures.Slowest, figures.SlowestSeed) = (elapsed, seed);
            }
        });
        var total = Figures.Sum(parts);
        // Wall-clock time of the whole run. Sum leaves Elapsed alone, because the workers overlap
        // and their times would add up to more than was spent.
        total.Elapsed = clock.Elapsed;
        return total;
    }

    /// <summary>
    /// Returns null when the battle passes, otherwise a description of what went wrong, to which
    /// Run adds the seed.
    /// </summary>
    private static string? RunOne(BattleContent content, int seed, Figures figures)
    {
        // Two generators start from the same seed: this one shapes the characters, the kit's
        // serves the battle. The order of draws from setup is part of what a seed means; one draw
        // added or moved changes all the later ones.
        var setup = new Random(seed);
        var kit = new BattleKit(new SeededRandom(seed), content);
        var party = new List<CharacterBase>();
        // The master joins in two setups out of three and stands before the hero.
        if (setup.Next(3) > 0) party.Add(kit.Master(Extremes(setup)));
        party.Add(kit.Hero(Extremes(setup)));
        var enemies = new List<CharacterBase>();
        // The upper bound is exclusive, which gives 1 to 4 enemies.
        var count = setup.Next(1, 5);
        // C# evaluates arguments from left to right, so each enemy draws its three values, then
        // its id, then its extra stats, in that fixed order.
        for (var i = 0; i < count; i++)
            enemies.Add(kit.Enemy(Value(setup), Value(setup), Value(setup), EnemyIds[setup.Next(EnemyIds.Length)], Extremes(setup)));
        foreach (var character in party.Concat(enemies)) GiveSkills(character, content, setup);

        BattleController controller;
        // Only the fight is guarded. An exception while building the characters leaves RunOne and
        // ends the run instead of becoming a failure with a seed.
        try
        {
            controller = kit.Fight(party, enemies);
        }
        catch (Exception e)
        {
            // Keeps the full exception text with its stack trace. Check is not reached, so such a
            // battle is missing from the Battles count.
            return "threw " + e;
        }
        return Check(kit, controller, figures);
    }

    /// <summary>
    /// Adds the battle to the figures before judging it, so a battle that breaks a limit still
    /// shows up in the maxima. The first broken rule is returned and the rest are not looked at.
    /// </summary>
    private static string? Check(BattleKit kit, BattleController controller, Figures figures)
    {
        var config = kit.Content.BattleConfig;
        var records = kit.Records;
        figures.Battles++;
        figures.Records += records.Count;
        figures.MostRecords = Math.Max(figures.MostRecords, records.Count);
        figures.LongestAction = Math.Max(figures.LongestAction, controller.LongestAction);
        figures.DeepestChain = Math.Max(figures.DeepestChain, controller.DeepestChain);
        if (kit.Log.Errors.FirstOrDefault() is { } error) return "logged an error: " + error;
        // A battle must have exactly one outcome record: 0 means it never ended, 2 that it ended
        // twice.
        var ends = records.Count(r => r is BattleWinRecord or BattleLoseRecord);
        if (ends != 1) return $"{ends} win or lose records";
        if (records.Any(r => r is BattleWinRecord)) figures.Wins++;
        else figures.Losses++;
        var warnings = kit.Log.Warnings.ToList();
        // Counted at most once per battle, whereas the two sums below add every matching warning
        // and can exceed the number of battles. All three depend on the wording of the log: if a
        // message changes, its count falls to 0 and the suite test fails.
        if (warnings.Any(w => w.Contains("turns; counted as lost", StringComparison.Ordinal))) figures.TurnLimited++;
        figures.CutChains += warnings.Count(w => w.Contains("Hit chain cut short", StringComparison.Ordinal));
        figures.CutActions += warnings.Count(w => w.Contains("Action cut short", StringComparison.Ordinal));

        var turns = records.Count(r => r is TurnStartRecord);
        // The records and the controller's own turn counter are held to the limit separately, so
        // neither can run past it unseen.
        if (turns > config.MaxTurnCount || controller.TurnIndex > config.MaxTurnCount) return $"{turns} turns";
        if (controller.DeepestChain > config.MaxChainDepth) return $"a chain of {controller.DeepestChain} hits";
        // An action may overrun its limit by the slack before it counts as a problem.
        if (controller.LongestAction > config.MaxRecordsPerAction + BattleBoundsTests.BattleLimitsSlack)
            return $"an action of {controller.LongestAction} records";
        for (var i = 0; i < records.Count; i++)
        {
            // A record's index must equal its position in the list, without gaps or repeats.
            if (records[i].Index != i) return $"record {i} carries index {records[i].Index}";
            // Rejects infinity and NaN, which stats near float max can lead to; records without a
            // number give null and are skipped.
            if (NumberOf(records[i]) is { } number && !float.IsFinite(number)) return $"record {i} ({records[i].RecordType}) holds {number}";
        }
        return null;
    }

    /// <summary>
    /// A stat change carries two numbers but only one is returned, so a bad old value takes
    /// precedence: 5 to infinity gives infinity, and NaN to 5 gives NaN. Either way Check sees the
    /// bad one.
    /// </summary>
    private static float? NumberOf(StoryRecordBase record) => record switch
    {
        DamageRecordBase r => r.Damage,
        LifestealRecord r => r.LifestealValue,
        StatChangeRecord r => float.IsFinite(r.PreValue) ? r.NextValue : r.PreValue,
        EffectChangeRecord r => r.Damage,
        _ => null,
    };

    /// <summary>A few stats of the character, each set to any value of the fuzzed range.</summary>
    private static (StatIdEnum Id, float Value)[] Extremes(Random setup)
    {
        var stats = new List<(StatIdEnum, float)>();
        // Gives 0 to 15 entries, and the same stat can be drawn more than once.
        var count = setup.Next(0, 16);
        for (var i = 0; i < count; i++) stats.Add((AllStats[setup.Next(AllStats.Length)], Value(setup)));
        // One character in three also gets a combo chance of 0 to 129 and a combo count of 0 to
        // 100, appended after the random entries.
        if (setup.Next(3) == 0)
        {
            stats.Add((StatIdEnum.COMBO_CHANCE, setup.Next(0, 130)));
            stats.Add((StatIdEnum.COMBO_COUNT, setup.Next(0, 101)));
        }
        if (setup.Next(4) == 0) stats.Add((StatIdEnum.COUNTER_CHANCE, setup.Next(50, 130)));
        return [.. stats];
    }

    /// <summary>Small and chance-sized values most often, then any magnitude up to 1e9, now and then float max.</summary>
    private static float Value(Random setup) => setup.Next(10) switch
    {
        < 4 => setup.Next(-20, 131),
        < 8 => (float)Math.Pow(10, setup.NextDouble() * 9),
        8 => setup.Next(2) == 0 ? 1e9f : -1f,
        _ => setup.Next(3) == 0 ? float.MaxValue : 0f,
    };

    /// <summary>Library skills, and now and then a tracker that answers every loss of hit points with a dagger or a burn.</summary>
    private static void GiveSkills(CharacterBase character, BattleContent content, Random setup)
    {
        // Starts from a copy of the skills the character already has, because UpdateSkills
        // receives the complete list and not just the additions.
        var skills = character.CharacterSkills.GetSkills().ToList();
        var library = content.SkillLibrary.Skills;
        var count = setup.Next(0, 8);
        for (var i = 0; i < count; i++) skills.Add(library[setup.Next(library.Count)].GetNewSkill()!);
        // The inner draw, dagger or burn, happens only for the one character in four that gets a
        // tracker, so the number of draws varies between characters.
        if (setup.Next(4) == 0) skills.Add(AnswerEveryLoss(setup.Next(2) == 0));
        character.CharacterSkills.UpdateSkills(skills);
    }

    private static HpTracker AnswerEveryLoss(bool withDagger)
    {
        var config = Config<HpTrackingConfig>(SkillIdEnum.HITS_BOLT);
        config.HpLimitPercentage = 100;
        FeatureBase answer = withDagger
            ? new WeaponTrigger { TriggeredWeapon = WeaponIdEnum.DAGGER, InitialValue = 1, IsFlat = true, ExecutionType = ExecutionTypeEnum.ON_ACTION }
            : new EffectTrigger { EffectId = EffectIdEnum.BURN, InitialValue = 1, IsFlat = true, ExecutionType = ExecutionTypeEnum.ON_ACTION };
        return new HpTracker(config, [answer]);
    }

    private sealed class Figures
    {
        public List<string> Failures { get; } = [];
        public int Battles { get; set; }
        public int Wins { get; set; }
        public int Losses { get; set; }
        public int TurnLimited { get; set; }
        public int CutChains { get; set; }
        public int CutActions { get; set; }
        public long Records { get; set; }
        public int MostRecords { get; set; }
        public int LongestAction { get; set; }
        public int DeepestChain { get; set; }
        public TimeSpan Elapsed { get; set; }
        public TimeSpan Slowest { get; set; }
        public int SlowestSeed { get; set; }

        /// <summary>
        /// Counts are added and peaks are combined with Max. A new figure needs its own line here,
        /// or the total will show it as zero.
        /// </summary>
        public static Figures Sum(IEnumerable<Figures> parts)
        {
            var total = new Figures();
            foreach (var part in parts)
            {
                total.Failures.AddRange(part.Failures);
                total.Battles += part.Battles;
                total.Wins += part.Wins;
                total.Losses += part.Losses;
                total.TurnLimited += part.TurnLimited;
                total.CutChains += part.CutChains;
                total.CutActions += part.CutActions;
                total.Records += part.Records;
                total.MostRecords = Math.Max(total.MostRecords, part.MostRecords);
                total.LongestAction = Math.Max(total.LongestAction, part.LongestAction);
                total.DeepestChain = Math.Max(total.DeepestChain, part.DeepestChain);
                // The strict comparison keeps the seed of the earlier worker on a tie.
                if (part.Slowest > total.Slowest) (total.Slowest, total.SlowestSeed) = (part.Slowest, part.SlowestSeed);
            }
            return total;
        }

        /// <summary>
        /// The invariant culture keeps a decimal point in the seconds whatever the machine's
        /// settings.
        /// </summary>
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Battles} battles in {Elapsed.TotalSeconds:0.0} s: {Wins} won, {Losses} lost ({TurnLimited} at the turn limit); "
            + $"{CutChains} chains and {CutActions} actions cut short; {Records} records, at most {MostRecords} in a battle, "
            + $"{LongestAction} in an action; deepest chain {DeepestChain} hits; slowest battle {Slowest.TotalMilliseconds:0} ms (seed {SlowestSeed}).");
    }
}
