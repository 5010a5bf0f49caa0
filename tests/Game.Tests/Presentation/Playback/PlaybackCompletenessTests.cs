using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Tests.Battle.Playback;
using Dayfarer.Engine.Objects;
using Dayfarer.Game.Presentation.Visuals;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Tests.Presentation.Playback;

/// <summary>
/// Seeded battles from the shipped content, the hero carrying random skills of every kind, played one
/// after another on one stage of figures at each battle speed: every record up to the first result is raised
/// once and in order, the end comes once with the simulation's result, in bounded game time, and
/// nothing of one battle reaches the next.
/// </summary>
public class PlaybackCompletenessTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int BattlesPerSpeed = 334;
    private const float Step = 0.05f;
    private const float MaxSecondsPerBattle = 900f;

    private static readonly CharacterIdEnum[] EnemyIds = [CharacterIdEnum.OFFICIER_SNATCH, CharacterIdEnum.SHELBO];

    [Theory]
    [InlineData(BattleSpeedEnum.X_1)]
    [InlineData(BattleSpeedEnum.X_2)]
    [InlineData(BattleSpeedEnum.X_3)]
    public void Every_record_of_every_battle_is_played_once_up_to_its_result(BattleSpeedEnum speed)
    {
        using var rig = new PlaybackRig(withDirector: true);
        BattleSpeedSettings.Write(rig.Game.Preferences, speed);
        rig.TimeScale = (float)speed;
        var skills = rig.Battle.Environment.Content.SkillLibrary.Skills.Select(s => s.SkillIdentity.SkillId).ToArray();
        // One stage of figures for every battle, as the party's and the pooled enemies' are reused.
        CharacterVisualBase[] figures =
        [
            new GameObject(rig.Game.Context, "Master").AddComponent<MasterVisual>(), new GameObject(rig.Game.Context, "Nuvik").AddComponent<NuvikVisual>(),
            .. Enumerable.Range(0, 3).Select(i => (CharacterVisualBase)new GameObject(rig.Game.Context, "Enemy" + i).AddComponent<DefaultEnemyVisual>()),
        ];
        var problems = new List<string>();
        var wins = 0;

        for (var seed = 0; seed < BattlesPerSpeed && problems.Count < 5; seed++)
        {
            var random = new SeededRandom(seed * 31 + (int)speed);
            rig.Battle.UnitSource = () => Units(rig, random, skills, figures);
            var raisedBefore = rig.Raised.Count;
            var endsBefore = rig.Ends.Count;
            rig.Battle.InitializeBattle();
            var story = rig.Battle.Registery!;
            var steps = 0;
            while (rig.Ends.Count == endsBefore && steps++ < MaxSecondsPerBattle / Step) rig.Game.Host.Step(Step);

            var result = story.First(r => r is BattleWinRecord or BattleLoseRecord);
            var expected = story.Take(result.Index + 1);
            var played = rig.RaisedRecords.Skip(raisedBefore).ToList();
            if (rig.Ends.Count != endsBefore + 1) problems.Add($"seed {seed}: {rig.Ends.Count - endsBefore} ends after {steps * Step} s");
            else if (rig.Ends[^1] != result is BattleWinRecord) problems.Add($"seed {seed}: ended as {rig.Ends[^1]} against {result.RecordType}");
            if (!played.SequenceEqual(expected)) problems.Add($"seed {seed}: played {played.Count} records, expected {result.Index + 1}");
            if (rig.Ends[^1]) wins++;
            // A late advance of this battle would show in the next one; let its pending beats run out first.
            rig.Game.Host.RunFor(1f, Step);
            if (rig.Raised.Count != raisedBefore + played.Count) problems.Add($"seed {seed}: records raised after the end");
        }

        output.WriteLine($"{BattlesPerSpeed} battles at {speed}: {wins} won, {rig.Raised.Count} records, {rig.Game.Context.Time.UnscaledTime:0} s of game time");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(rig.Game.Log.Errors);
        Assert.Equal(0, rig.Director!.WatchdogAdvances);
        // Every striker is back where it stood: no move of one battle was left running into the next.
        Assert.All(figures, f => Assert.False(f.MovementModule.IsMoving));
        Assert.InRange(wins, 1, BattlesPerSpeed - 1);
    }

    private static List<BattleUnit> Units(PlaybackRig rig, SeededRandom random, SkillIdEnum[] skills, CharacterVisualBase[] figures)
    {
        var characters = rig.Battle.Characters;
        var hero = characters.CreateHero();
        var library = characters.Environment.Content.SkillLibrary;
        for (var i = random.Range(0, 12); i > 0; i--)
        {
            if (library.GetSkillById(skills[random.Range(0, skills.Length)]) is { } skill) hero.CharacterSkills.AddSkill(skill);
        }
        hero.CharacterStats.RefreshCurrentStats();
        List<BattleUnit> units = [CharacterFactory.PlayerUnit(characters.CreateMaster()), CharacterFactory.PlayerUnit(hero)];
        for (var i = random.Range(1, 4); i > 0; i--)
        {
            var enemy = characters.CreateEnemy(EnemyIds[random.Range(0, EnemyIds.Length)],
                random.Range(50, 1500), random.Range(5, 90), random.Range(0, 15));
            units.Add(CharacterFactory.EnemyUnit(enemy));
        }
        for (var i = 0; i < units.Count; i++)
        {
            var figure = figures[i];
            figure.InstanceId = units[i].Character!.InstanceId;
            figure.Transform.Position = new System.Numerics.Vector3(i < 2 ? -i : 2f + i, 0f, 0f);
            figure.PrepareCharacter(units[i].Character!.CharacterStats.GetStat(StatIdEnum.MAX_HP)!.Value);
            units[i].CharacterVisual = figure;
        }
        return units;
    }
}
