using Dayfarer.Engine.Objects;
using Dayfarer.Engine.Randomness;
using Dayfarer.Game.Battle.Character;
using Dayfarer.Game.Battle.Config;
using Dayfarer.Game.Battle.Records;
using Dayfarer.Game.Battle.Skills;
using Dayfarer.Game.Battle.Start;
using Dayfarer.Game.Battle.Stats;
using Dayfarer.Game.Presentation.Props;
using Dayfarer.Game.Presentation.Visuals;
using Dayfarer.Game.Tests.Battle.Playback;
using BattleUnit = Dayfarer.Game.Battle.Units.Unit;

namespace Dayfarer.Game.Tests.Presentation.Playback;

/// <summary>
/// Seeded battles from the shipped content, the hero carrying random skills of every kind, played one
/// after another at each battle speed on one stage of real figures: the party's, and enemies taken
/// from the level pool by kind and given back after each battle, their bodies animating, with the
/// weapon and effect visuals. Every record up to the first result is raised once and in order, the
/// end comes once with the simulation's result, in bounded game time, without the watchdog, and
/// nothing of one battle reaches the next.
/// </summary>
public class PlaybackCompletenessTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int BattlesPerSpeed = 334;
    private const float Step = 0.05f;
    private const float MaxSecondsPerBattle = 900f;

    [Theory]
    [InlineData(BattleSpeedEnum.X_1)]
    [InlineData(BattleSpeedEnum.X_2)]
    [InlineData(BattleSpeedEnum.X_3)]
    public void Every_record_of_every_battle_is_played_once_up_to_its_result(BattleSpeedEnum speed)
    {
        using var rig = new PlaybackRig(withDirector: true, withStageVisuals: true);
        BattleSpeedSettings.Write(rig.Game.Preferences, speed);
        rig.TimeScale = (float)speed;
        var skills = rig.Battle.Environment.Content.SkillLibrary.Skills.Select(s => s.SkillIdentity.SkillId).ToArray();
        CharacterVisualBase[] party =
        [
            new GameObject(rig.Game.Context, "Master").AddComponent<MasterVisual>(), new GameObject(rig.Game.Context, "Nuvik").AddComponent<NuvikVisual>(),
        ];
        var problems = new List<string>();
        var wins = 0;
        var deaths = 0;
        var shown = new HashSet<string>();

        for (var seed = 0; seed < BattlesPerSpeed && problems.Count < 5; seed++)
        {
            var random = new SeededRandom(seed * 31 + (int)speed);
            rig.Battle.UnitSource = () => Units(rig, random, skills, party);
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
            deaths += expected.Count(r => r is CharacterDeathRecord);
            foreach (var record in expected) shown.Add(Kind(record));
            // A late advance of this battle would show in the next one; let its pending beats run out first.
            rig.Game.Host.RunFor(1f, Step);
            if (rig.Raised.Count != raisedBefore + played.Count) problems.Add($"seed {seed}: records raised after the end");
            foreach (var kind in EnemyFigureTemplates.Enemies) rig.Pool!.ReleaseAll(EnemyManager.PoolId(kind));
        }

        output.WriteLine($"{BattlesPerSpeed} battles at {speed}: {wins} won, {deaths} deaths, {rig.Raised.Count} records, {rig.Game.Context.Time.UnscaledTime:0} s of game time");
        output.WriteLine(string.Join(" ", shown.Order()));
        // The battles reach the records that are hard to advance, not only plain hits.
        Assert.Empty(MustShow.Except(shown));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(rig.Game.Log.Errors);
        Assert.Equal(0, rig.Director!.WatchdogAdvances);
        Assert.Equal(0, rig.Director.OpenHolds);
        // Every striker is back where it stood: no move of one battle was left running into the next.
        Assert.All(party, f => Assert.False(f.MovementModule.IsMoving));
        Assert.InRange(wins, 1, BattlesPerSpeed - 1);
    }

    private static readonly string[] MustShow =
    [
        "COUNTER", "COMBO", "LIFESTEAL", "DODGE", "CHARACTER_REVIVE", "CHARACTER_DEATH", "ELEMENTAL_DAMAGE", "ELEMENTAL_WEAKNESS",
        "SHIELD_VALUE", "EFFECT_CHANGE START", "EFFECT_CHANGE DAMAGE", "EFFECT_CHANGE END", "CRITIC_DAMAGE", "SHRINK",
        "WEAPON_TRIGGER BASIC", "WEAPON_TRIGGER RAGE", "WEAPON_TRIGGER DAGGER", "WEAPON_TRIGGER BOLT", "WEAPON_TRIGGER FLAME_STRIKE",
        "WEAPON_TRIGGER SPEAR", "WEAPON_TRIGGER SWORD_CHI", "WEAPON_TRIGGER FLAME_WAVE", "WEAPON_TRIGGER ICY_SPIKES",
        "WEAPON_TRIGGER FIRE_CRACKER", "WEAPON_TRIGGER THUNDERSTORM",
    ];

    private static string Kind(StoryRecordBase record) => record switch
    {
        WeaponTriggerRecord t => "WEAPON_TRIGGER " + t.WeaponBase.WeaponId,
        EffectChangeRecord e => "EFFECT_CHANGE " + e.EffectRecordType,
        StatChangeRecord { StatId: StatIdEnum.SHIELD_VALUE, NextValue: > 0f } => "SHIELD_VALUE",
        _ => record.RecordType.ToString(),
    };

    private static List<BattleUnit> Units(PlaybackRig rig, SeededRandom random, SkillIdEnum[] skills, CharacterVisualBase[] party)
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
            var kind = EnemyFigureTemplates.Enemies[random.Range(0, EnemyFigureTemplates.Enemies.Count)];
            var enemy = characters.CreateEnemy(kind, random.Range(50, 1500), random.Range(5, 90), random.Range(0, 15));
            units.Add(CharacterFactory.EnemyUnit(enemy));
        }
        for (var i = 0; i < units.Count; i++)
        {
            var character = units[i].Character!;
            var figure = i < 2 ? party[i]
                : rig.Pool!.GetProp(EnemyManager.PoolId(character.GetIdentity().CharacterId)).GetComponent<DefaultEnemyVisual>()!;
            figure.InstanceId = character.InstanceId;
            figure.Transform.Position = new System.Numerics.Vector3(i < 2 ? -1.5f * (1 - i) - 2.4f : 0.9f + (1.5f * (i - 2)), 0f, 0f);
            figure.PrepareCharacter(character.CharacterStats.GetStat(StatIdEnum.MAX_HP)!.Value);
            units[i].CharacterVisual = figure;
        }
        return units;
    }
}
